"""Sound as interleaved stereo floats, and the steps that every clip goes through on its way to an Ogg file."""

import math
import subprocess
from array import array
from dataclasses import dataclass
from typing import Callable

RATE = 44100
RAW = ["-t", "f32", "-r", str(RATE), "-c", "2"]

# Peaks are rounded off between these two levels, which leaves the encoder room to overshoot.
KNEE = 0.6
CEILING = 0.84

# The game's mixer raises the whole mix by this much (its Gain), so that music at a third of full volume is heard at an
# ordinary loudness. A clip played at full volume must leave it that much room.
MIXER_GAIN = 3.5


@dataclass(frozen=True)
class Clip:
    """
    One file of the game: its resource name, how to make it, how loud it is to be (in LUFS, or in dBFS for a clip measured
    by its level), how far its loudness may miss, and the highest peak that it may have.
    """

    name: str
    make: Callable[[], array]
    loudness: float
    loops: bool = False
    measure: Callable[[array], float] = None
    tolerance: float = 2
    ceiling: float = CEILING

    def loudness_of(self, sound):
        return (self.measure or loudness)(sound)


def run(*command, feed=None):
    return subprocess.run([str(word) for word in command], input=feed, stdout=subprocess.PIPE, check=True).stdout


def read(path, effects=""):
    return array("f", run("sox", "-R", "-V1", path, *RAW, "-", *effects.split()))


def process(sound, effects):
    return array("f", run("sox", "-R", "-V1", *RAW, "-", *RAW, "-", *effects.split(), feed=sound.tobytes()))


def size_of(seconds):
    return 2 * round(seconds * RATE)


def peak(sound):
    return max(max(sound), -min(sound))


def scaled(sound, gain):
    return array("f", (sample * gain for sample in sound))


def decibels(level):
    return 20 * math.log10(max(level, 1e-9))


def mix(*layers):
    """Sums layers of (start in seconds, peak level, sound). The result peaks at a half, so that sox has headroom."""
    total = array("f", [0]) * max(size_of(start) + len(sound) for start, _, sound in layers)
    for start, level, sound in layers:
        gain = level / peak(sound)
        for index, sample in enumerate(sound, size_of(start)):
            total[index] += sample * gain
    return scaled(total, 0.5 / peak(total))


def fold(sound, seconds):
    """Makes a loop: whatever rings on past the end is laid over the beginning."""
    size = size_of(seconds)
    loop = sound[:size] + array("f", [0]) * (size - len(sound))
    for index in range(size, len(sound)):
        loop[index % size] += sound[index]
    return loop


def trim(sound):
    """Cuts the silence from both ends, and rounds off what is left."""
    floor = peak(sound) * 0.004
    first = next(index for index in range(len(sound)) if abs(sound[index]) > floor)
    last = next(index for index in reversed(range(len(sound))) if abs(sound[index]) > floor)
    return fade_out(sound[first & ~1 : (last | 1) + 1], 0.03)


def fade_out(sound, seconds):
    size = min(size_of(seconds), len(sound))
    return sound[:-size] + array("f", (sample * (1 - index / size) for index, sample in enumerate(sound[-size:], 1)))


def loudness(sound):
    """The level of the louder half of the sound, K-weighted in 400 ms windows: close to LUFS, and fair to short clips."""
    weighted = process(sound, "gain -6 highpass 38 0.5q treble 4 1500 0.707q")
    step = size_of(0.1)
    energies = [sum(x * x for x in weighted[start : start + step]) for start in range(0, len(weighted), step)]
    windows = sorted(sum(energies[start : start + 4]) / (0.4 * RATE) for start in range(max(1, len(energies) - 3)))
    louder = windows[len(windows) // 2 :]
    return decibels(math.sqrt(sum(louder) / len(louder))) + 6 - 0.691


def level(sound):
    """
    The RMS of the 50 ms windows within 30 dB of the loudest, in dBFS: how loud a sound is while it sounds. It is fair
    to a click and to a long swell alike, so effects are set by it.
    """
    step = size_of(0.05)
    energies = [sum(x * x for x in sound[start : start + step]) / len(sound[start : start + step])
                for start in range(0, len(sound), step)]
    sounding = [energy for energy in energies if energy > max(energies) / 1000]
    return decibels(math.sqrt(sum(sounding) / len(sounding)))


def master(clip, sound):
    """Sets the loudness. The limiter has no memory, so it cannot put a seam into a loop."""
    knee = clip.ceiling * KNEE / CEILING
    gain = min(10 ** ((clip.loudness - clip.loudness_of(sound)) / 20), 1.3 * clip.ceiling / CEILING / peak(sound))
    return array("f", (_limit(sample * gain, knee, clip.ceiling) for sample in sound))


def _limit(sample, knee, ceiling):
    over, room = abs(sample) - knee, ceiling - knee
    return sample if over <= 0 else math.copysign(knee + room * math.tanh(over / room), sample)


def write(sound, path):
    path.parent.mkdir(parents=True, exist_ok=True)
    pcm = array("h", (round(sample * 32767) for sample in sound))
    # A fixed serial number keeps the file the same from one run to the next.
    run("oggenc", "--quiet", "--raw", "--raw-rate", RATE, "--quality", 5, "--serial", 1, "-o", path, "-", feed=pcm.tobytes())
