/*
 * Holds the constants by which the machine, its buckets and the landing comments agree on layers,
 * lane positions and phrases.
 */
using static Quorvel.Game.SOUND_STYLE.SPEECH_ID;

namespace Quorvel.Game;

/// <summary>The machine's physics layers, its lanes' extent and the presenter's reactions.</summary>
public static class MACHINE_STYLE
{
    public const int MACHINE_PHYSICS_LAYER = 9;
    public const int COIN_PHYSICS_LAYER = 10;
    /// <summary>
    /// BUCKET.OnContact reacts to coins on this layer only, so a coin must be on it before it can
    /// score by contact.
    /// </summary>
    public const int DEAD_COIN_PHYSICS_LAYER = 11;
    public const int CONVEYOR_BELT_PHYSICS_LAYER = 12;
    public const int STABILIZER_PHYSICS_LAYER = 13;
    public const int BUCKET_COLLIDER_PHYSICS_LAYER = 14;

    public const float MACHINE_MIN_X = -2.5f;
    public const float MACHINE_MAX_X = 2.5f;
    /// <summary>
    /// The width of 5 divided by 0.5 gives ten lanes, which must match the length of the board
    /// tables.
    /// </summary>
    public const float MACHINE_LANE_WIDTH = 0.5f;

    /// <summary>
    /// One entry is drawn at random by index, so no phrase list may be empty.
    /// </summary>
    public static readonly SOUND_STYLE.SPEECH_ID[] GOOD_PHRASES = [WONDERFUL, AMAZING, INCREDIBLE];
    public static readonly SOUND_STYLE.SPEECH_ID[] EXCELLENT_PHRASES = [INCREDIBLE, FANTASTIC, SUPERB];

    public static readonly SOUND_STYLE.SPEECH_ID[] BAD_PHRASES =
    [
        OH_NO, OUCH, OH_WHAT_A_BAD_ROLL, THAT_IS_SO_UNLUCKY_YOU_WERE_SO_CLOSE,
        I_THOUGHT_THAT_WAS_GONNA_GO_IN_THATS_BAD_LUCK, NEVER_MIND_MAYBE_NEXT_TIME,
    ];

    public static readonly SOUND_STYLE.SPEECH_ID[] TERRIBLE_PHRASES =
        [THATS_GOTTA_HURT, OH_DISASTER, I_CANT_BELIEVE_IT, OH_NO_CAN_YOU_BELIEVE_IT, SERIOUSLY_GUYS_THATS_A_DISASTER];
}
