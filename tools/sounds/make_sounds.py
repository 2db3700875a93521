#!/usr/bin/env python3
"""Makes the game's Ogg files under resources/, then decodes and measures each one."""

import argparse
import sys
from concurrent.futures import ProcessPoolExecutor
from functools import partial
from pathlib import Path

import audio
import effects
import music
import speech

RESOURCES = Path(__file__).resolve().parents[2] / "resources"
CLIPS = {clip.name: clip for clip in music.CLIPS + effects.CLIPS + speech.CLIPS}

HIGHEST_PEAK = 0.98


def has_seam(sound):
    """Whether the wave jumps further from its last sample to its first than it does anywhere close by."""
    reach = audio.size_of(0.005)
    for channel in (0, 1):
        wave = (sound[-reach:] + sound[:reach])[channel::2]
        steps = [abs(after - before) for before, after in zip(wave, wave[1:])]
        if steps.pop(len(steps) // 2) > 1.5 * max(steps):
            return True
    return False


def check(clip, path):
    """A line of the report, and whether the clip is sound."""
    sound = audio.read(path)
    peak, loudness = audio.peak(sound), clip.loudness_of(sound)
    checks = {
        "CLIPS": peak > HIGHEST_PEAK * clip.ceiling / audio.CEILING,
        "WRONG LOUDNESS": abs(loudness - clip.loudness) > clip.tolerance,
        "SEAM": clip.loops and has_seam(sound),
    }
    faults = [fault for fault, found in checks.items() if found]
    unit = "LUFS" if clip.measure is None else "dBFS"
    figures = f"{len(sound) / audio.size_of(1):6.2f} s {loudness:6.1f} {unit} {audio.decibels(peak):6.1f} dB peak"
    return "  ".join([figures, clip.name, *faults]), not faults


def build(name, check_only):
    clip, path = CLIPS[name], RESOURCES / f"{name}.ogg"
    if not check_only:
        sound = clip.make()
        audio.write(audio.master(clip, sound if clip.loops else audio.trim(sound)), path)
    return check(clip, path)


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("word", nargs="?", default="", help="only the clips with this in their name, such as sfx/")
    parser.add_argument("--check", action="store_true", help="measure the files without making them again")
    options = parser.parse_args()
    names = [name for name in CLIPS if options.word.lower() in name.lower()]
    if not names:
        parser.error(f"no clip has '{options.word}' in its name")

    with ProcessPoolExecutor() as pool:
        lines, verdicts = zip(*pool.map(partial(build, check_only=options.check), names))
    print(*lines, f"{len(names)} clips, {verdicts.count(False)} with faults", sep="\n")
    return 0 if all(verdicts) else 1


if __name__ == "__main__":
    sys.exit(main())
