namespace Quorvel.Game;

/// <summary>The words that tell the player when to tap, and when there is nothing to do but watch.</summary>
public static class LaunchPrompts
{
    public static LAUNCH_PROMPT Build()
    {
        var yours = Prompt(Tone.Green, Picture("IconHand", 96).Bobbing(), "TAP TO LAUNCH").Named("TapToLaunch").Pulsing();
        var theirs = Prompt(Tone.Red, Widgets.Spinner(72).Tinted(Color.White), "OPPONENT IS AIMING");
        return Group(yours, theirs).Named("LaunchPrompt")
            .Attach(new LAUNCH_PROMPT { players_prompt = yours.Node, cpus_prompt = theirs.Node });
    }

    /// <summary>Covers the screen during the computer's turn, and answers a tap with a message.</summary>
    public static Button RivalsTurn(out Animator message)
    {
        var tag = Widgets.Tag(Tone.Red, SINGLE_PLAYER_FIRST_ROUND_MANAGER.CPUS_TURN_BASE_HELP_MESSAGE_STRING, 60)
            .Pin(Anchor.Centre, 0, 190).Named("RivalsTurnMessage");
        message = tag.Node.Attach(new Animator(
            new Clip(BASE_HELP_MESSAGE.HELP_MESSAGE_SHOW_ANIM, 1.8f).PopIn(tag).Then(BASE_HELP_MESSAGE.HELP_MESSAGE_HIDE_ANIM),
            new Clip(BASE_HELP_MESSAGE.HELP_MESSAGE_HIDE_ANIM, Metrics.PopupSeconds).PopOut(tag)));
        return Group(tag).Named("RivalsTurn").Hidden()
            .With(new CPU_TURN_HELP_MESSAGE { message_animator = message }).Attach(new Button());
    }

    private static Stack Prompt(Tone tone, Element icon, string words) =>
        Row(18, Panels.Card(tone, 56), icon, Text.On(tone, words, 54)).Padded(40, 12).Hidden()
            .Portrait(prompt => prompt.Pin(Anchor.Bottom, 0, 100))
            .Landscape(prompt => prompt.Pin(Anchor.BottomLeft, 400, 110));
}
