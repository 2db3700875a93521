"""A small notation for scores, played by FluidSynth. The README explains how to read it."""

import os
import re
import struct
import tempfile
from dataclasses import dataclass
from pathlib import Path

import audio

SOUND_FONT = os.environ.get("SOUND_FONT", "/usr/share/sounds/sf2/FluidR3_GM.sf2")
TICKS_PER_BEAT = 480
BEATS_PER_BAR = 4
RING_SECONDS = 4
DRUM_CHANNEL = 9


@dataclass(frozen=True)
class Instrument:
    """A General MIDI program and its place in the mix; all four are MIDI values, 0 to 127."""

    program: int
    volume: int
    pan: int = 64
    reverb: int = 60


TRUMPET = Instrument(56, 102, 70)
BRASS = Instrument(61, 92, 80)
HORNS = Instrument(60, 86, 44, 80)
TROMBONE = Instrument(57, 96, 84)
VIOLINS = Instrument(48, 108, 50, 80)
STRINGS = Instrument(48, 84, 40, 80)
TREMOLO = Instrument(44, 92, 76, 80)
PIZZICATO = Instrument(45, 84, 88, 70)
HARP = Instrument(46, 90, 48, 80)
BELLS = Instrument(9, 84, 84, 80)
VIBES = Instrument(11, 127, 56, 80)
MARIMBA = Instrument(12, 100, 64, 40)
SYNTH = Instrument(81, 84, 92, 70)
BASS = Instrument(33, 112, 64, 0)
TIMPANI = Instrument(47, 120, 58, 70)
KIT = Instrument(0, 120, 64, 35)

DRUMS = {"kick": 36, "rim": 37, "snare": 38, "clap": 39, "hat": 42, "low_tom": 43, "open_hat": 46, "high_tom": 48,
         "crash": 49, "tambourine": 54, "shaker": 70, "tick": 76, "tock": 77}

# The bass note, then three upper voices, placed so that each moves by a small step between neighbouring chords.
CHORDS = {
    "Dm": "D2 A3 D4 F4",
    "D": "D2 A3 D4 F#4",
    "Eb": "Eb2 Bb3 Eb4 G4",
    "F": "F2 A3 C4 F4",
    "Gm": "G1 Bb3 D4 G4",
    "G": "G1 B3 D4 G4",
    "Am": "A1 A3 C4 E4",
    "Asus": "A1 A3 D4 E4",
    "A": "A1 A3 C#4 E4",
    "Bb": "Bb1 Bb3 D4 F4",
    "Bm": "B1 B3 D4 F#4",
    "C": "C2 G3 C4 E4",
    "Bb/D": "D2 Bb3 D4 F4",
    "G/D": "D2 B3 D4 G4",
    "Gm/D": "D2 Bb3 D4 G4",
}


def pitch(name):
    letter, accidental, octave = re.fullmatch(r"([A-G])([#b]?)(\d)", name).groups()
    return 12 * (int(octave) + 1) + "C.D.EF.G.A.B".index(letter) + {"#": 1, "b": -1, "": 0}[accidental]


class Score:
    """Parts are written in at a bar, counted from 0. A `force` is a MIDI velocity, or a (from, to) pair for a swell."""

    def __init__(self, tempo):
        self.tempo = tempo
        self.transpose = 0
        self.notes = []

    def melody(self, instrument, bar, text, force=100, octave=0):
        notes, beat = [], 0
        for word in text.replace("|", " | ").split():
            if word == "|":
                if beat % BEATS_PER_BAR:
                    raise ValueError(f"A bar line falls on beat {beat} in: {text}")
                continue
            names, length = word.split(":")
            if names != "r":
                notes.append((beat, float(length), [pitch(name) for name in names.split("+")], 0))
            beat += float(length)
        self._add(instrument, bar, notes, force, 12 * octave + self.transpose)

    def figure(self, instrument, bar, chart, steps, force=90, octave=0):
        """Repeats a one-bar figure through a chord chart."""
        notes = []
        for index, chords in enumerate(part.split() for part in chart.split("|")):
            for beat, length, symbol in _strokes(steps):
                root, *voices = map(pitch, CHORDS[chords[int(beat * len(chords) / BEATS_PER_BAR)]].split())
                pitches = {"x": voices, "r": [root], "f": [root + 7], "o": [root + 12],
                           "1": [voices[0]], "2": [voices[1]], "3": [voices[2]], "4": [voices[0] + 12]}[symbol]
                notes.append((index * BEATS_PER_BAR + beat, length, pitches, 0 if beat % 1 == 0 else -8))
        self._add(instrument, bar, notes, force, 12 * octave + self.transpose)

    def pad(self, instrument, bar, chart, force=75, octave=0):
        """Holds each chord of a chart."""
        for index, chords in enumerate(chart.split("|")):
            level = _swell(force, index / max(1, chart.count("|")))
            self.figure(instrument, bar + index, chords, "x" * len(chords.split()), level, octave)

    def drums(self, bar, bars, force=100, **lines):
        for drum, steps in lines.items():
            notes = [(index * BEATS_PER_BAR + beat, length, [DRUMS[drum]], 0 if symbol == "X" else -26)
                     for index in range(bars) for beat, length, symbol in _strokes(steps)]
            self._add(KIT, bar, notes, force, 0)

    def play(self):
        return audio.trim(self._render())

    def loop(self, bars):
        return audio.fold(self._render(), bars * BEATS_PER_BAR * 60 / self.tempo)

    def _add(self, instrument, bar, notes, force, shift):
        for beat, length, pitches, accent in notes:
            velocity = max(1, min(127, round(_swell(force, beat / (notes[-1][0] or 1)) + accent)))
            start = bar * BEATS_PER_BAR + beat
            # A breath before the next note keeps repeated notes apart.
            self.notes += [(instrument, start, start + length - min(0.05, length / 5), key + shift, velocity) for key in pitches]

    def _render(self):
        with tempfile.TemporaryDirectory() as folder:
            midi, wave = Path(folder, "score.mid"), Path(folder, "score.wav")
            midi.write_bytes(self._midi())
            audio.run("fluidsynth", "-niq", "-g", 0.25, "-r", audio.RATE, "-O", "float", "-C", 0,
                      "-o", "synth.reverb.room-size=0.65", "-o", "synth.reverb.damp=0.35", "-o", "synth.reverb.width=1",
                      "-o", "synth.reverb.level=0.7", "-o", "synth.dynamic-sample-loading=1", "-F", wave, SOUND_FONT, midi)
            return audio.read(wave, "highpass 35 treble 3 5000")

    def _midi(self):
        free = (channel for channel in range(16) if channel != DRUM_CHANNEL)
        players = dict.fromkeys(note[0] for note in self.notes)
        channels = {player: DRUM_CHANNEL if player is KIT else next(free) for player in players}
        events = [(0, b"\xff\x51\x03" + round(60e6 / self.tempo).to_bytes(3, "big"))]
        for player, channel in channels.items():
            events.append((0, bytes([0xC0 | channel, player.program])))
            for control, value in ((7, player.volume), (10, player.pan), (91, player.reverb)):
                events.append((0, bytes([0xB0 | channel, control, value])))
        for player, start, end, key, velocity in self.notes:
            events.append((start, bytes([0x90 | channels[player], key, velocity])))
            events.append((end, bytes([0x80 | channels[player], key, 0])))
        events.sort(key=lambda event: event[0])
        events.append((events[-1][0] + RING_SECONDS * self.tempo / 60, b"\xff\x2f\x00"))

        track, now = bytearray(), 0
        for beat, message in events:
            tick = round(beat * TICKS_PER_BEAT)
            track += _variable_length(tick - now) + message
            now = tick
        return struct.pack(">4sIHHH4sI", b"MThd", 6, 0, 1, TICKS_PER_BEAT, b"MTrk", len(track)) + track


def _strokes(steps):
    """The (beat, length, symbol) of each note of a one-bar figure."""
    steps = steps.replace(" ", "")
    step = BEATS_PER_BAR / len(steps)
    return [(note.start() * step, len(note[0]) * step, note[0][0]) for note in re.finditer(r"[^.-]-*", steps)]


def _swell(force, progress):
    return force[0] + (force[1] - force[0]) * progress if isinstance(force, tuple) else force


def _variable_length(number):
    groups = [number & 0x7F]
    while number := number >> 7:
        groups.insert(0, number & 0x7F | 0x80)
    return bytes(groups)
