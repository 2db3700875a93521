"""The show's music. All of it grows from one theme in D minor, which turns to D major when somebody wins."""

import audio
import synth
from audio import Clip
from score import (BASS, BELLS, BRASS, HARP, HORNS, PIZZICATO, STRINGS, SYNTH, TIMPANI, TREMOLO, TROMBONE, TRUMPET, VIBES,
                   VIOLINS, Score)

# The signature: a 3-3-2 call that climbs to the fifth.
CALL = "D5:.75 A4:.75 D5:.5 E5:.5 F5:1 G5:.5 |"
MAJOR_CALL = "D5:.75 A4:.75 D5:.5 E5:.5 F#5:1 G5:.5 |"

THEME = f"""
    {CALL}                                  A5:1.5 F5:.5 D5:2 |
    C5:.75 A4:.75 C5:.5 F5:.5 G5:1 A5:.5 |  G5:1.5 E5:.5 C5:2 |
    {CALL}                                  A5:1.5 Bb5:.5 F5:2 |
"""
THEME_CHORDS = "Dm | Bb | F | C | Dm | Bb |"
OPEN_THEME = THEME + "G5:.75 F5:.75 D5:.5 Bb4:.5 D5:1 G5:.5 | E5:3 r:1 |"
OPEN_CHORDS = THEME_CHORDS + "Gm | Asus A"
CLOSED_THEME = THEME + "G5:.75 F5:.75 D5:.5 E5:.75 C#5:.75 A4:.5 | D5:3 r:1 |"
CLOSED_CHORDS = THEME_CHORDS + "Gm A | Dm"
COUNTER_THEME = "F4:4 | F4:2 Bb4:2 | A4:4 | G4:2 E4:2 | F4:2 A4:2 | D5:4 | Bb4:2 A4:1 G4:1 | F4:4 |"

BRIDGE = """
    D5:2 F5:1 Bb5:1 |   G5:2 E5:1 G5:1 |     A5:1.5 G5:.5 E5:1 C5:1 |  F5:3 A5:1 |
    Bb5:2 A5:1 G5:1 |   E5:1.5 F5:.5 G5:2 |  A5:2 F5:2 |               E5:4 |
"""
BRIDGE_CHORDS = "Bb | C | Am | Dm | Gm | C | F Bb | Asus A"
VAMP_CHORDS = "Dm | Bb/D | G/D | Asus A"

PUSH = "x-.x -.x- .... ...."
RIPPLE = "1232 4232 1232 4323"


def bars_in(chart):
    return chart.count("|") + 1


def band(score, bar, chart, force=100):
    """The rhythm section at full tilt, with a cymbal to start and a fill to finish."""
    bars = bars_in(chart)
    score.figure(BASS, bar, chart, "r-.r -.o- r-r- o-f-", force)
    score.figure(SYNTH, bar, chart, RIPPLE, force - 15, octave=1)
    score.pad(STRINGS, bar, chart, force - 20)
    score.drums(bar, bars, force, kick="X... X... X... X...", hat="Xx.x Xx.x Xx.x Xx.x", open_hat="..x. ..x. ..x. ..x.")
    score.drums(bar, bars - 1, force, snare=".X.X", clap=".x.x")
    score.drums(bar, 1, force, crash="X")
    score.drums(bar + bars - 1, 1, force, snare=".... X..x X.xX ....", high_tom=".... .... .... XX..",
                low_tom=".... .... .... ..XX")
    score.figure(TIMPANI, bar, chart.split("|")[0], "o...", force)


def fanfare(score, bar, tune, force=108):
    score.melody(TRUMPET, bar, tune, force)
    score.melody(BRASS, bar, tune, force - 6, octave=-1)


def hit(score, bar, chord, steps="x--.", force=112):
    """The whole orchestra on one chord."""
    for instrument, octave in ((BRASS, 0), (STRINGS, 1), (HORNS, 0)):
        score.figure(instrument, bar, chord, steps, force - 10, octave)
    score.figure(BASS, bar, chord, steps.replace("x", "r"), force)
    score.figure(TIMPANI, bar, chord, steps.replace("x", "o"), force)
    strokes = steps.replace("x", "X")
    score.drums(bar, 1, force, kick=strokes, crash=strokes)


def sparkle(score, bar):
    run = "D5:.25 F#5:.25 A5:.25 D6:.25 F#6:.25 A6:.25 D7:1"
    score.melody(BELLS, bar, run, 90)
    score.melody(HARP, bar, run, 95, octave=-1)


def victory_cadence(score, bar):
    """Two bars: B flat, C, and home to D major."""
    fanfare(score, bar, "F5:.75 F5:.75 Bb5:.5 G5:.75 G5:.75 C6:.5 | A5:3")
    score.figure(HORNS, bar, "Bb C", "x-.x -.x- x-.x -.x-", 100)
    score.figure(BASS, bar, "Bb C", "r-.r -.r- r-.r -.r-", 105)
    score.pad(STRINGS, bar, "Bb C", 95, octave=1)
    score.drums(bar, 1, (85, 115), kick="X..X ..X. X..X ..X.", snare="X..X ..X. XxxX xxXX")
    hit(score, bar + 1, "D")
    sparkle(score, bar + 1)


def main_theme():
    score = Score(126)
    band(score, 0, OPEN_CHORDS)
    fanfare(score, 0, OPEN_THEME)

    band(score, 8, CLOSED_CHORDS)
    fanfare(score, 8, CLOSED_THEME)
    score.melody(HORNS, 8, COUNTER_THEME, 95)

    band(score, 16, BRIDGE_CHORDS, 86)
    score.melody(VIOLINS, 16, BRIDGE, 105)
    score.melody(HORNS, 16, BRIDGE, 95, octave=-1)
    score.figure(HARP, 16, BRIDGE_CHORDS, "12343212", 80)

    band(score, 24, CLOSED_CHORDS, 104)
    fanfare(score, 24, CLOSED_THEME, 114)
    score.melody(BELLS, 24, CLOSED_THEME, 78, octave=1)
    score.melody(VIOLINS, 24, COUNTER_THEME, 92, octave=1)
    score.drums(24, 8, 80, tambourine="xXxXxXxX")

    band(score, 32, VAMP_CHORDS, 94)
    score.figure(BRASS, 32, VAMP_CHORDS, PUSH, (92, 112))
    score.melody(VIOLINS, 32, "A4:4 | Bb4:4 | B4:4 | D5:2 C#5:2 |", (85, 110))
    return score.loop(36)


def pre_launch_bed():
    """Under the first round: it keeps moving and leaves room for the presenter."""
    score = Score(126)
    chart = " | ".join([VAMP_CHORDS, VAMP_CHORDS, OPEN_CHORDS, BRIDGE_CHORDS])
    score.figure(BASS, 0, chart, "r-.r -.r- r-r- r-o-", 88)
    score.figure(PIZZICATO, 0, chart, "1..2 ..3. 4.3. 2.3.", 84)
    score.pad(STRINGS, 0, chart, 66)
    score.drums(0, 24, 80, kick="X... ...x X... ....", rim=".X.X", hat="XxXxXxXx", shaker=".x.x .x.x .x.x .x.x")
    score.melody(VIBES, 4, CALL + "F5:4 | r:2 D5:1 G5:1 | E5:4 |", 78)
    score.melody(HORNS, 8, OPEN_THEME, 80, octave=-1)
    score.figure(SYNTH, 16, BRIDGE_CHORDS, RIPPLE, 66, octave=1)
    score.melody(VIBES, 16, BRIDGE, 76)
    return score.loop(24)


def sub_menu_bed():
    """Expectant and unhurried: it serves the menus and the wait for the last roll."""
    score = Score(105)
    chart = " | ".join(["Dm | Bb/D | Gm/D | Dm | Dm | Bb/D | Gm | Asus A", OPEN_CHORDS])
    score.figure(BASS, 0, chart, "r--r r--.", 80)
    score.figure(HARP, 0, chart, "12324232", 76)
    score.pad(STRINGS, 0, chart, 68)
    score.drums(0, 16, 70, kick="X..x .... X..x ....", shaker="X.xx X.xx X.xx X.xx", rim="...X")
    score.melody(VIOLINS, 4, "A5:4 | Bb5:4 | G5:4 | E5:4 |", 58)
    score.melody(VIBES, 8, OPEN_THEME, 84)
    return score.loop(16)


def end_credits():
    score = Score(126)
    band(score, 0, "D | Bm | G | A | D | Bm | G | Asus A")
    tune = f"""
        {MAJOR_CALL}  A5:1.5 F#5:.5 D5:2 |   B4:.75 G4:.75 B4:.5 D5:.5 G5:1 A5:.5 |   E5:1.5 C#5:.5 A4:2 |
        {MAJOR_CALL}  A5:1.5 B5:.5 F#5:2 |   G5:.75 F#5:.75 D5:.5 B4:.5 D5:1 G5:.5 |  E5:3 r:1 |
    """
    fanfare(score, 0, tune)
    score.melody(BELLS, 0, tune, 74, octave=1)
    band(score, 8, "G | A | Bm | G | Asus A | D", 104)
    lift = f"B5:2 A5:1 G5:1 | E5:1.5 F#5:.5 A5:2 | F#5:2 D5:1 F#5:1 | B5:2 G5:2 | E5:2 C#5:2 | {MAJOR_CALL}"
    score.melody(VIOLINS, 8, lift, 108)
    score.melody(HORNS, 8, lift, 100, octave=-1)
    fanfare(score, 13, MAJOR_CALL)
    victory_cadence(score, 14)
    return score.play()


def tension(score, bar, level, chart):
    """A stretch of music against the clock. Each level, 0 to 4, is louder and brings in more players."""
    bars, force = bars_in(chart), 80 + 7 * level
    swell = (force, force + 7)
    score.drums(bar, bars, force + 4, tick="X...", tock="..X.", kick="XXXX" if level > 1 else "Xx..Xx..")
    score.figure(BASS, bar, chart, "rrrrrrrr" if level < 3 else "r.rr r.rr r.rr r.or", swell)
    score.pad(TREMOLO, bar, chart, (force - 10, force))
    score.figure(TIMPANI, bar, chart, "o..." if level < 3 else "o..o..o.", swell)
    score.figure(PIZZICATO, bar, chart, "2..1 ..2. 3.2. 1.2.", swell)
    if level >= 1:
        score.drums(bar, bars, force - 8, hat="Xxxx Xxxx Xxxx Xxxx")
    if level >= 1 and chart.startswith("Dm"):
        score.melody(HORNS, bar, CALL + "F5:4", force + 8, octave=-1)
    if level >= 2:
        score.figure(SYNTH, bar, chart, RIPPLE, swell, octave=1)
        score.drums(bar, bars, force - 6, snare=".X.X")
        score.drums(bar, 1, force, crash="X")
    if level >= 3:
        score.figure(BRASS, bar, chart, PUSH, swell)
        score.figure(VIOLINS, bar, chart, "33434343", swell, octave=1)
    if level >= 4:
        score.melody(TRUMPET, bar, CALL + "F5:4", force + 6)


def last_seconds(score, bar):
    """Two bars that climb the scale over a drum roll, and the blow that ends the time."""
    tension(score, bar, 3, "Asus | A")
    fanfare(score, bar, "A4:1 Bb4:1 D5:1 E5:1 | E5:.5 E5:.5 F5:.5 F5:.5 G5:.5 G5:.5 A5:.5 A5:.5 | D5:1", 116)
    score.drums(bar, 2, (70, 122), snare="XxXx XxXx XxXx XxXx")
    hit(score, bar + 2, "Dm", "x...", 122)


def bankroll_bed():
    """A bar for 'Your time starts now', then the minute, a semitone higher at each level."""
    score = Score(120)
    score.melody(TIMPANI, 0, "D3:1 " + "A2:.25 " * 12, (80, 60))
    score.pad(TREMOLO, 0, "Asus", 66)
    for level, bar in enumerate(range(1, 25, 6)):
        score.transpose = level
        tension(score, bar, level, "Dm | Dm | Bb/D | Gm/D | Asus | A")
    score.transpose = 4
    tension(score, 25, 4, "Dm | Bb | Gm | Eb")
    last_seconds(score, 29)
    return score.play()


def countdown():
    score = Score(120)
    tension(score, 0, 0, "Dm | Bb/D | Gm/D | A")
    for level, bar in enumerate((4, 7, 10), 1):
        score.transpose = level
        tension(score, bar, level, "Dm | Bb/D | Gm")
    last_seconds(score, 13)
    return score.play()


def coin_rolling_bed():
    score = Score(140)
    chart = "Dm | Bb/D | G/D | Gm/D | Asus | A"
    score.pad(TREMOLO, 0, chart, (75, 110), octave=1)
    score.figure(BASS, 0, chart, "rrrrrrrr", (80, 105))
    score.figure(HARP, 0, chart, RIPPLE, (75, 105))
    score.figure(TIMPANI, 0, chart, "oooo oooo oooo oooo", (50, 95))
    score.drums(0, 6, (55, 100), snare="Xxxx xxxx Xxxx xxxx")
    return score.play()


def launcher_sting():
    score = Score(140)
    band(score, 0, "Dm")
    fanfare(score, 0, CALL + "A5:2")
    hit(score, 1, "Dm", "x-..")
    return score.play()


def establishing_sting():
    score = Score(126)
    band(score, 0, "Dm | Bb C")
    fanfare(score, 0, CALL + "A5:1.5 F5:.5 G5:.75 E5:.75 G5:.5 | A5:3")
    hit(score, 2, "D")
    return score.play()


def win_sting():
    score = Score(140)
    band(score, 0, "D", 106)
    fanfare(score, 0, MAJOR_CALL, 114)
    victory_cadence(score, 1)
    return score.play()


def lose_sting():
    """The call, turned downwards and running out of breath."""
    score = Score(112)
    lament = "D5:.75 Bb4:.75 G4:.5 F4:1 E4:1 | D4:3"
    score.melody(TROMBONE, 0, lament, (108, 88), octave=-1)
    score.melody(HORNS, 0, lament, (104, 84))
    score.pad(STRINGS, 0, "Gm A | Dm", (88, 70))
    score.melody(BASS, 0, "G1:2 A1:2 | D2:3", 90)
    score.melody(TIMPANI, 0, "G2:2 A2:2 | D2:2", 105)
    return score.play()


def scored_positive():
    score = Score(140)
    fanfare(score, 0, "D5:.25 E5:.25 F#5:.25 G5:.25 A5:2")
    hit(score, 0, "D", ".x-.")
    sparkle(score, 0.25)
    return score.play()


def scored_negative():
    score = Score(126)
    fall = "A3+Eb4:.5 Ab3+D4:.5 G3+Db4:2"
    score.melody(BRASS, 0, fall, 108)
    score.melody(TROMBONE, 0, fall, 104, octave=-1)
    score.melody(BASS, 0, "A1:.5 Ab1:.5 G1:2", 105)
    score.melody(TIMPANI, 0, "A2:.5 Ab2:.5 G2:2", 112)
    return score.play()


def board_change_siren():
    score = Score(120)
    score.figure(BRASS, 0, "Dm Eb", "x-.x -.x- x-.x -.x-", (95, 112))
    score.figure(TIMPANI, 0, "Dm Eb", "o..o..o.", 105)
    hit(score, 1, "A", "x-..")
    return audio.mix((0, 1, score.play()), (0, 0.3, synth.room(synth.siren(3, 440, 880, wails=3))))


FEATURE = -14
BED = -17

CLIPS = [
    Clip("music/QVL Main Theme", main_theme, -15, loops=True),
    Clip("music/QVL Post Titles Loop", pre_launch_bed, BED, loops=True),
    Clip("music/QVL Pre Titles Loop", sub_menu_bed, BED, loops=True),
    Clip("music/QVL End Credits 30_", end_credits, -15),
    Clip("music/qvl End Game Bed 60sec C NEW 20.05.19", bankroll_bed, -16),
    Clip("music/TIMER_30_SECOND_BED", countdown, -16),
    Clip("music/QVL CoinRoll Bed B2", coin_rolling_bed, -16),
    Clip("music/QVL Main Theme Sting 4", launcher_sting, FEATURE),
    Clip("music/qvl Main Theme Sting 5", establishing_sting, FEATURE),
    Clip("music/QVL Win Sting", win_sting, FEATURE),
    Clip("music/QVL Lose Token FX4", lose_sting, FEATURE),
    Clip("music/QVL Coin Slot Hit Positive", scored_positive, FEATURE),
    Clip("music/QVL Wrong_Negative FX_9", scored_negative, FEATURE),
    Clip("music/QVL Board Change Siren 5", board_change_siren, FEATURE),
]
