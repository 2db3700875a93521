"""The raw materials of the effects: metal, air, thumps and buzzers. Times are in seconds, pitches in hertz."""

import math
import random
from array import array

import audio
from audio import RATE

# The ways a free metal disc rings, as (multiple of the lowest pitch, level). None is a harmonic, hence the clang.
DISC_MODES = ((1, 1), (1.73, 0.7), (2.33, 0.6), (3.91, 0.35), (4.11, 0.3), (6.3, 0.15))


def _times(seconds):
    return (index / RATE for index in range(round(seconds * RATE)))


def _stereo(samples, pan=(0, 0)):
    """Places a sound, moving between two positions from -1 (left) to 1 (right)."""
    samples, sound = list(samples), array("f")
    for index, sample in enumerate(samples):
        angle = (pan[0] + (pan[1] - pan[0]) * index / len(samples) + 1) * math.pi / 4
        sound.extend((sample * math.cos(angle), sample * math.sin(angle)))
    return sound


def _oscillate(seconds, pitch_at, level_at, harmonics=(1,)):
    phase = 0
    for time in _times(seconds):
        phase += math.tau * pitch_at(time) / RATE
        yield level_at(time) * sum(math.sin(phase * harmonic) / harmonic for harmonic in harmonics)


def _glide(start, end, seconds):
    return lambda time: start * (end / start) ** (time / seconds)


def _gate(seconds, release):
    return lambda time: min(1, time / 0.008, (seconds - time) / release)


def metal(pitch, seconds, wobble=0):
    """A struck coin. One that spins in the air wobbles so many times a second."""
    modes = [(pitch * ratio, level, 6 * ratio**0.4 / seconds) for ratio, level in DISC_MODES if pitch * ratio < 17000]
    return _stereo(
        (0.7 + 0.3 * math.cos(math.tau * wobble * time))
        * sum(level * math.exp(-damping * time) * math.sin(math.tau * hertz * time) for hertz, level, damping in modes)
        for time in _times(seconds))


def thump(start, end, seconds):
    return _stereo(_oscillate(seconds, _glide(start, end, seconds), lambda time: math.exp(-6 * time / seconds), (1, 2)))


def buzz(start, end, seconds):
    return _stereo(_oscillate(seconds, _glide(start, end, seconds), _gate(seconds, 0.06), range(1, 18)))


def siren(seconds, low, high, wails):
    def pitch_at(time):
        return low + (high - low) * abs(math.sin(math.pi * wails * time / seconds))

    return _stereo(_oscillate(seconds, pitch_at, _gate(seconds, 0.5), (1, 2, 3, 5)))


def whoosh(start, end, seconds, crest=0.5, pan=(0, 0)):
    """Noise through a moving band-pass filter, loudest at the given fraction of its length."""
    noise, centre = random.Random(start + end), _glide(start, end, seconds)

    def samples():
        low = band = soft = 0
        for time in _times(seconds):
            tuning = 2 * math.sin(math.pi * centre(time) / RATE)
            low += tuning * band
            band += tuning * (noise.uniform(-1, 1) - low - 0.5 * band)
            soft += min(1, 2 * tuning) * (band - soft)
            progress = time / seconds
            yield soft / math.sqrt(tuning) * min(progress / crest, (1 - progress) / (1 - crest)) ** 2

    return _stereo(samples(), pan)


def click(pitch):
    return whoosh(pitch, pitch, 0.015, crest=0.05)


def room(sound, reverberance=35):
    """Puts a sound in the studio."""
    return audio.process(audio.mix((0, 1, sound)), f"pad 0 1.5 highpass 30 reverb {reverberance} 50 70 100 8 -6")
