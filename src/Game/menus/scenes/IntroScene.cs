/*
 * Defines two scenes: the introduction's top level, with the sub-scenes it refers to, and the
 * start screen with its buttons. Each SCENE_DATA pairs a member of INTRO_SCENE with the name of a
 * scene, and StartScreen is the one registered for login_start_menu. The start screen's look is
 * run by clips that LOGIN_START_MENU names, which switch between buttons and spinner.
 */
namespace Quorvel.Game;

/// <summary>A new player's first scene, and its start screen.</summary>
public static class IntroScene
{
    public const string StartScreenName = "StartScreen";
    public const string Name = SCENE_STYLE.INTRO_SCENE;

    [Scene(Name)]
    public static Element[] Build()
    {
        // Its own canvas overrides the sorting, so that the shade and spinner cover popups as
        // well.
        var busy = Group(Shapes.Shade(), Widgets.Spinner()).Named("Busy").Hidden()
            .With(new Canvas { SortingOrder = Layers.AbovePopup, OverridesSorting = true });
        // The member names go in through nameof, so renaming a member of INTRO_SCENE is checked by
        // the compiler.
        return Shells.TopLevel(
            new INTRO_SCENE { busy_indicator = busy },
            [
                SCENE_DATA.of<GENERIC_POPUP>(nameof(INTRO_SCENE.generic_popup), SCENE_STYLE.GENERIC_POPUP_SCENE),
                SCENE_DATA.of<LOADING_LOGO>(nameof(INTRO_SCENE.loading_logo), LoadingScenes.LogoName),
                SCENE_DATA.of<LOGIN_START_MENU>(nameof(INTRO_SCENE.login_start_menu), StartScreenName),
                SCENE_DATA.of<FACEBOOK_IN_USE_POPUP>(nameof(INTRO_SCENE.facebook_in_use_popup),
                    InvitationPopups.RecoverAccountName),
            ],
            busy);
    }

    [Scene(StartScreenName)]
    public static Element StartScreen()
    {
        var menu = new LOGIN_START_MENU { music_track = SOUND_STYLE.MUSIC_ID.MAIN_MENU_THEME };
        var slogan = Text.Heading("Answer. Roll. Bank it all!", 64).Tinted(Palette.Cream)
            .ByOrientation((label, portrait) => label.At(0, portrait ? -90 : -50));
        // The button pulses inside a group of its own size, and the clip pops in the group, so the
        // two scalings don't work on the same element.
        var start = Group(Buttons.Confirm("START", 680, 200).OnPress(menu.play_as_guest).Pulsing(0.04f)).Sized(680, 200);
        var spinner = Group(Widgets.Spinner()).Sized(140);
        var coins = Effects.CoinBurst().Hidden();
        var recover = SmallButton(Tone.Blue, "RECOVER ACCOUNT", "IconSocial", 560).OnPress(menu.recover_account_button_pressed)
            .Portrait(button => button.At(0, -520))
            .Landscape(button => button.At(Anchor.TopRight, -36, -32));
        var help = SmallButton(Tone.Violet, "NEED HELP?", "IconSupport", 400).OnPress(menu.need_help_button_pressed)
            .At(Anchor.TopLeft, 36, -32);
        var privacy = SmallButton(Tone.Violet, "PRIVACY", "IconInfo", 340).OnPress(menu.privacy_policy_button_pressed)
            .Portrait(button => button.At(Anchor.TopRight, -36, -32))
            .Landscape(button => button.At(Anchor.TopLeft, 36, -152));

        // The slogan, spinner and coins stay out of this group, so they remain visible when it
        // fades and stops taking input.
        var buttons = Group(Centred(start), recover, help, privacy).Named("Buttons");
        // Waiting shows neither buttons nor spinner. The appearing clip must undo what Leaving
        // did: it turns input on again and hides the spinner and coins. Only the longer leaving
        // clip shows the coins and tells the menu when it ends.
        var animator = new Animator(
            new Clip("Waiting").Hide(buttons).Hide(spinner),
            new Clip(LOGIN_START_MENU.BUTTONS_APPEAR_ANIM_NAME, 0.45f).Set(() => buttons.Interactive = true)
                .Show(buttons).Hide(spinner).Hide(coins).FadeIn(buttons).PopIn(start, seconds: 0.45f),
            Leaving(LOGIN_START_MENU.BUTTONS_HIDDEN_ANIM_NAME, 0.3f),
            Leaving(LOGIN_START_MENU.BUTTONS_DISAPPEAR_ANIM_NAME, 0.7f).Show(coins).AtEnd(menu.buttons_disappear_anim_finished));

        var root = Group(slogan, buttons, Centred(spinner), Centred(coins)).Named("StartScreen");
        return Shells.SubScene(root.With(animator, new QUORVEL_HELPSHIFT_MANAGER(), menu), LoadingScenes.AboveLogo);

        // Input goes off as the clip begins, so a second press can't land during the fade. The
        // spinner follows at 0.2 s.
        Clip Leaving(string name, float seconds) =>
            new Clip(name, seconds).Set(() => buttons.Interactive = false).FadeOut(buttons).Show(spinner, at: 0.2f);

        // Start button, spinner and coins share this place, so the spinner turns up where the
        // button was.
        static Element Centred(Element part) => part.ByOrientation((element, portrait) => element.At(0, portrait ? -290 : -205));
    }

    private static BASE_BUTTON SmallButton(Tone tone, string text, Sprite icon, float width)
    {
        var button = Buttons.Make(tone, text, width, 100).WithIcon(icon);
        button.Caption().FontSize = 40;
        return button;
    }
}
