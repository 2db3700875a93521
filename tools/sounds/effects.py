"""The sound effects. Each is a mix of layers, (start in seconds, level, sound); the tuned ones are in the music's key."""

import random

import audio
from audio import Clip, mix
from score import BELLS, BRASS, HARP, MARIMBA, PIZZICATO, TIMPANI, TROMBONE, VIBES, Score
from synth import buzz, click, metal, room, thump, whoosh


def notes(instrument, text):
    """A phrase at one beat a second, so that its lengths read as seconds."""
    score = Score(60)
    score.melody(instrument, 0, text, 110)
    return score.play()


def shortened(sound, seconds):
    return audio.fade_out(sound[: audio.size_of(seconds)], seconds / 2)


def button_press():
    return shortened(mix((0, 0.4, click(3000)), (0, 1, notes(MARIMBA, "A5:.04 D6:.1"))), 0.25)


def back_button_press():
    return shortened(mix((0, 0.4, click(1800)), (0, 1, notes(MARIMBA, "D5:.05 A4:.1"))), 0.28)


def launcher_press():
    return room(mix((0, 0.8, click(2200)), (0, 1, thump(220, 70, 0.2)), (0.07, 0.6, click(3500)), (0.07, 0.4, metal(620, 0.2))))


def coin_released():
    return room(mix((0, 0.6, whoosh(1800, 200, 0.5, 0.3)), (0.12, 1, thump(110, 38, 1.3)),
                    (0.12, 0.6, whoosh(220, 70, 2, 0.05))), 55)


def coin_hits_divider():
    return room(mix((0, 0.7, click(4000)), (0, 1, metal(1650, 0.4)), (0.09, 0.4, metal(1690, 0.3))))


def coin_hits_belt():
    return room(mix((0, 1, thump(190, 90, 0.16)), (0, 0.6, metal(1100, 0.2)), (0, 0.4, click(1500)),
                    (0.11, 0.25, metal(1100, 0.12))))


def coin_flip():
    return room(mix((0, 0.4, click(5000)), (0, 1, metal(2349, 1.5, wobble=17))))


def coin_flip_lands():
    return room(mix((0, 0.7, click(3000)), (0, 0.5, thump(320, 180, 0.07)), (0, 1, metal(2349, 0.5))))


def coin_settles(pitch, seconds, first_gap):
    """A coin rolling round on its rim: the taps come ever faster until it lies flat."""
    taps = [mix((0, 1, metal(pitch * detune, 0.14)), (0, 0.7, click(pitch * detune))) for detune in (1, 1.012, 0.991)]
    layers, time = [], 0
    while time < seconds:
        left = 1 - time / seconds
        layers.append((time, 0.35 + 0.65 * left, taps[len(layers) % len(taps)]))
        time += 0.012 + first_gap * left
    return room(mix(*layers, (time, 0.7, metal(pitch, 0.25))))


def question_appears():
    return shortened(mix((0, 0.6, room(whoosh(400, 3500, 0.3, 0.8))), (0.2, 1, notes(VIBES, "D5+A5+E6:.6")),
                         (0.2, 0.5, thump(140, 70, 0.3))), 1.2)


def answers_appear():
    return room(mix(*((0.1 * index, 1, whoosh(700 + 300 * index, 3000 + 900 * index, 0.25, 0.4, (-0.5, 0.5)))
                      for index in range(3))))


def answer_locked_in():
    return room(mix((0, 0.5, whoosh(3500, 500, 0.16, 0.8)), (0.13, 1, thump(147, 73, 0.45)), (0.13, 0.7, click(2500)),
                    (0.13, 0.5, metal(587, 0.35))))


def answer_correct():
    rise = "D5:.07 F#5:.07 A5:.07 D6+F#6:.6"
    return shortened(mix((0, 1, notes(VIBES, rise)), (0, 0.6, notes(BELLS, rise)),
                         (0.21, 0.5, notes(BRASS, "D4+F#4+A4+D5:.35"))), 1.5)


def answer_wrong():
    return room(mix((0, 1, buzz(156, 156, 0.18)), (0, 0.8, buzz(165, 165, 0.18)),
                    (0.22, 1, buzz(117, 110, 0.5)), (0.22, 0.8, buzz(124, 116, 0.5))))


def board_change():
    """Ten flaps turn over, one for each lane."""
    flaps = [(0.5 + 0.1 * lane, 0.45, click(1500 + 250 * lane)) for lane in range(10)]
    scale = notes(HARP, "D4:.1 F4:.1 G4:.1 A4:.1 C5:.1 D5:.1 F5:.1 G5:.1 A5:.1 D6:.4")
    return shortened(room(mix((0, 0.6, whoosh(200, 4000, 0.9, 0.6, (-0.7, 0.7))), (0.5, 1, scale), *flaps)), 2.8)


def prize_pot_rises():
    dice = random.Random(7)
    shower = [(0.05 * index + dice.uniform(0, 0.03), 0.6 - 0.025 * index, metal(dice.uniform(1900, 3300), 0.22))
              for index in range(16)]
    return shortened(room(mix((0, 1, notes(BELLS, "A5:.09 D6:.5")), *shower)), 1.5)


def prize_pot_falls():
    drain = [(0.12 * index, 0.5 - 0.05 * index, metal(2200 * 0.86**index, 0.2)) for index in range(7)]
    return room(mix((0, 1, whoosh(5000, 150, 1.3, 0.08)), (0, 0.25, buzz(440, 55, 1.1)), *drain))


def prize_pot_stolen():
    tiptoe = notes(PIZZICATO, "D4:.09 F4:.09 G#4:.09 A4:.2")
    loot = [(0.5 + 0.06 * index, 0.4, metal(2000 + 230 * index, 0.2)) for index in range(5)]
    return room(mix((0, 1, tiptoe), (0.25, 0.7, whoosh(500, 5000, 0.5, 0.6, (0.8, -0.8))), *loot))


def avatar_slides_on():
    return room(whoosh(250, 2000, 0.5, 0.65, (-0.7, 0)))


def avatar_slides_off():
    return room(whoosh(1800, 220, 0.5, 0.25, (0, 0.7)))


def win_token():
    return shortened(mix((0, 1, notes(BELLS, "D6:.06 F#6:.06 A6:.4")), (0, 0.8, notes(HARP, "D4+A4+F#5:.4"))), 1)


def lose_token():
    return shortened(mix((0, 1, notes(TROMBONE, "Ab3:.13 D3:.35")), (0.13, 0.8, notes(TIMPANI, "D2:.4"))), 1)


def board_shuffle():
    score = Score(150)
    score.figure(MARIMBA, 0, "Dm | Dm", "1324 2413 1423 3142", 100, octave=1)
    score.drums(0, 2, 85, rim="Xxxx Xxxx Xxxx Xxxx")
    return score.loop(2)


# Every effect is as loud as every other while it sounds, in dBFS, and leaves the mixer's gain as room above its peaks.
LEVEL = -29


def effect(name, make, loops=False):
    return Clip(name, make, LEVEL, loops, measure=audio.level, tolerance=1, ceiling=audio.CEILING / audio.MIXER_GAIN)


CLIPS = [
    effect("sfx/button_press", button_press),
    effect("sfx/back_button_press", back_button_press),
    effect("sfx/LAUNCHER_PRESS", launcher_press),
    effect("sfx/QVL Cinematic-whoosh-hit-deep", coin_released),
    effect("sfx/COIN_HIT_DIVIDER", coin_hits_divider),
    effect("sfx/COIN_HIT_BELT", coin_hits_belt),
    effect("sfx/COIN_FLIP_TING", coin_flip),
    effect("sfx/COIN_FLIP_HIT_TING", coin_flip_lands),
    effect("sfx/COIN_SPOLLING1", lambda: coin_settles(1750, 1.3, 0.12)),
    effect("sfx/COIN_SPOLLING2", lambda: coin_settles(2100, 1.8, 0.08)),
    effect("sfx/QVL FX A1", question_appears),
    effect("sfx/QVL Fireball-Swoosh-02", answers_appear),
    effect("sfx/Whoosh Locking It It V2", answer_locked_in),
    effect("sfx/QVL Positive_Correct FX_11", answer_correct),
    effect("sfx/QVL Wrong Answer B 4", answer_wrong),
    effect("sfx/QVL Board Change FX", board_change),
    effect("sfx/7. qvl Coin Slot Hit Positive", prize_pot_rises),
    effect("sfx/039027958-strong-noise-downlifter-3-tran", prize_pot_falls),
    effect("sfx/steal_prize_pot_temporary_sfx", prize_pot_stolen),
    effect("sfx/AVATAR_SLIDE_01", avatar_slides_on),
    effect("sfx/AVATAR_SLIDE_02", avatar_slides_off),
    effect("sfx/QVL Win Token FX5", win_token),
    effect("sfx/QVL Lose Token FX1", lose_token),
    effect("sfx/BOARD_SHUFFLE_LOOP", board_shuffle, loops=True),
]
