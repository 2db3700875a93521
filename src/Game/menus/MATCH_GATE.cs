namespace Quorvel.Game;

/// <summary>Keeps a match from starting, and a stake from being taken, when there are no questions to ask.</summary>
public static class MATCH_GATE
{
    public const string NO_QUESTIONS_TITLE = "NO QUESTIONS";
    public const string NO_QUESTIONS_BODY = "The game's questions are missing or damaged. Please reinstall the game.";

    /// <summary>A refusal is explained in the scene's message box.</summary>
    public static bool allows_match()
    {
        // The start screen asks before the question pack has been chosen.
        MANAGERS_LOADER.load_for_menus();
        if (QUESTION_MANAGER.get().has_questions())
        {
            return true;
        }

        Scenes.FindComponent<GENERIC_POPUP>(includeInactive: true)?.show_popup_with_callback(NO_QUESTIONS_TITLE,
            NO_QUESTIONS_BODY);
        return false;
    }
}
