/*
 * Holds the help desk's fixed questions and answers as plain text, which SupportSheet turns into
 * one card each on its FAQ page.
 */
namespace Quorvel.StandIns;

/// <summary>The questions that players ask most.</summary>
internal static class Faq
{
    /// <summary>
    /// The list is built once, and the cards appear in its order, so a new entry goes where players
    /// should meet it. The answers state the game's rules as literal words, such as seven coins a
    /// match, one minute of questions and a free roll every four hours. Nothing ties them to the
    /// values that the game uses, so a change to a rule needs the same change here.
    /// </summary>
    public static IReadOnlyList<(string Question, string Answer)> Entries { get; } =
    [
        ("How do I win a match?",
            "Answer questions and roll coins down the machine. Whoever has more cash once all seven coins are gone goes on "
            + "to the Bank Roll."),
        ("What is the Bank Roll?",
            "You have one minute of questions to turn lanes into winners. Then you roll one gold coin: land it in a winning "
            + "lane and the pot is yours."),
        ("I beat my opponent. Where is my cash?",
            "Cash is banked only when the gold coin wins. You always keep the experience, and a piggy bank that you won if "
            + "you have a free slot."),
        ("How do piggy banks work?",
            "Tap one to start unlocking it. They unlock one at a time, even while the game is closed, or at once for gold "
            + "bars. Smash an unlocked one for its rewards."),
        ("What are collectable coins for?",
            "Stuck on a question? Flip a coin that has stars in its category. The more stars, the better your chances. "
            + "Duplicates let you upgrade a coin."),
        ("I have run out of cash!",
            "Take the free roll, which comes round every four hours, collect your daily reward, smash a piggy bank, or swap "
            + "gold bars for cash in the shop."),
        ("How do leagues work?",
            "Your winnings each week rank you in your league. The top players move up a tier and win prizes; the bottom ones "
            + "move down."),
        ("Does the shop take real money?",
            "No. The store, the adverts, the social login and this help desk are all simulated on your own computer."),
        ("How do I move to another computer?",
            "Link a demo account in the settings, then recover it from the start screen of the other copy. Both copies must "
            + "use the same game server."),
    ];
}
