"""The presenter's script. A line's file is named after its words."""

import re
import tempfile
from functools import partial
from pathlib import Path
from typing import NamedTuple

import audio
from audio import Clip

VOICE = "awb"
# A little over the music, which the presenter talks across, and level with the effects.
LOUDNESS = -24

# Flite leaves a murmur before and after the words, and play waits on some lines.
TRIM = "highpass 85 silence 1 0.005 0.4% reverse silence 1 0.005 0.4% reverse fade t 0.004 "

# Adds presence, evens out the syllables and leaves a hint of the room.
STUDIO = ("gain -9 rate -v 44100 equalizer 300 1q -2 equalizer 3200 0.8q 4 treble 3 6000 "
          "compand 0.004,0.08 6:-70,-70,-36,-30,0,-16 0 -90 0.004 channels 2 pad 0 0.3 reverb 12 70 30 70 10 -10")


class Mood(NamedTuple):
    """The voice's mean pitch and its spread, in hertz, and how drawn out the words are."""

    pitch: int
    spread: int
    stretch: float


THRILLED = Mood(160, 32, 1.05)
BRISK = Mood(138, 25, 0.95)
SORRY = Mood(122, 23, 1.03)

SCRIPT = {
    THRILLED: [
        "And it's off!",
        "Good luck!",
        "Fantastic!",
        "Amazing!",
        "Incredible!",
        "Unbelievable!",
        "Superb!",
        "Wonderful!",
        "Ouch!",
        "Ach!",
        "I can't believe it!",
        "It's a board change!",
        "You're a winner!",
        "Welcome to the Quorvel app!",
    ],
    BRISK: [
        "Where will it land?",
        "Do you want to play, or pass?",
        "Let's add that to your prize pot.",
        "We're gonna have to take that away from your prize pot.",
        "Let's refill the slots.",
        "You have lost control of the board.",
        "Step up to the launcher.",
        "It's time to roll your coin.",
        "Just five questions left.",
        "Four questions left.",
        "Three questions left.",
        "Two questions left.",
        "This is question fifteen.",
        "Your time starts now!",
        "Your time's up!",
        "It all comes down to this, one final roll of the coin. Good luck!",
    ],
    SORRY: [
        "Oh, disaster!",
        "Oh no!",
        "That's gotta hurt.",
        "Unlucky.",
        "Oh, what a bad roll.",
        "That is so unlucky, you were so close.",
        "Oh no, can you believe it?",
        "Now that, that is unlucky.",
        "Seriously guys, that's a disaster.",
        "I thought that was gonna go in. That's bad luck.",
        "Never mind, maybe next time.",
        "It's the wrong answer.",
        "Aw, bad luck. That's the way the coin rolls.",
    ],
}


def say(words, mood):
    with tempfile.TemporaryDirectory() as folder:
        wave = Path(folder, "line.wav")
        audio.run("flite", "-voice", VOICE, "--setf", f"int_f0_target_mean={mood.pitch}",
                  "--setf", f"int_f0_target_stddev={mood.spread}", "--setf", f"duration_stretch={mood.stretch}",
                  "-t", words, "-o", wave)
        return audio.read(wave, TRIM + STUDIO)


def name_of(words):
    return "speech/" + re.sub(r"[^A-Z ]", "", words.upper()).replace(" ", "_")


CLIPS = [Clip(name_of(words), partial(say, words, mood), LOUDNESS, ceiling=audio.CEILING / audio.MIXER_GAIN)
         for mood, lines in SCRIPT.items() for words in lines]
