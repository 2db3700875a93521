/*
 * Works the popups reached from the main menu: settings, the television offer, player statistics,
 * names for pass and play, and the newsletter form. Most tests enter the menus as a guest, click
 * by button name and then read the saved data or the screen; the newsletter form is built alone on
 * an empty scene. The temporary folder serves as the device's storage where a test needs the same
 * install to start twice.
 */
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class FrontPopupTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    private static APP_DATA Install => QUORVEL_SAVE_MANAGER.get_app_data();

    /// <summary>
    /// Looked up anew at each use, and valid only while the menus scene is loaded.
    /// </summary>
    private static MENUS_SCENE Menus => Scenes.FindComponent<MENUS_SCENE>()!;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Settings_act_at_once_and_last()
    {
        // Both plays use this folder, so the second is a restart of the same install.
        var device = new PlayOptions { Data = folder.Path };
        Isolated.Play(
            player =>
            {
                UseVoices();
                player.EnterMenus();
                player.ClickWhenReady("Settings");
                // A button is named after the present state: clicking MusicOn turns the music off,
                // and clicking SpokenOff turns that setting on.
                player.ClickWhenReady("MusicOn");
                Assert.Equal(SOUND_STYLE.MUSIC_ID.NONE, SOUND_MANAGER.get().current_intro_music_playing);
                player.ClickWhenReady("SpeechOn");
                player.ClickWhenReady("SpokenOff");
                player.Until("SpokenOn");
                player.Click("CopyId");
                Assert.Contains(Me.get_display_user_id(), Device.Clipboard);
                player.Click("Close");
                player.Wait(0.5f);
            },
            device);
        Isolated.Play(
            player =>
            {
                UseVoices();
                // The install already has its player, so the settings can be opened without going
                // through EnterMenus.
                player.ClickWhenReady("Settings");
                player.Wait(0.5f);
                // Three settings come back as they were left; the sound was not touched and is
                // still on.
                Assert.All(["MusicOff", "SoundOn", "SpeechOff", "SpokenOn"], name => Assert.True(player.CanClick(name), name));

                // Index 0 stands for no voice and is skipped when stepping round. From Ben at 2,
                // next gives Cal at 3, next wraps to Amy at 1, and previous wraps back to Cal.
                Fendrel_TTS_Singleton.voices = ["NONE", "Amy", "Ben", "Cal"];
                Fendrel_TTS_Singleton.voiceIndex = 2;
                foreach (var (arrow, voice) in ((string, string)[])[("NextVoice", "Cal"), ("NextVoice", "Amy"),
                    ("PreviousVoice", "Cal")])
                {
                    player.Click(arrow);
                    Assert.Equal(voice, Install.get_tts_voice_name());
                }
            },
            device);
    }

    /// <summary>The computer has voices, whether or not the speech engine has started already.</summary>
    private static void UseVoices()
    {
        // The recording engine has to be in place before speech is reported as initialised.
        Fendrel_TTS_Singleton.OUR_TTS = new RecordingSpeech(["a#male", "b#female", "c"]);
        Fendrel_TTS_Singleton.Instance.SpeechInitialised("");
    }

    [Fact]
    public void Only_web_addresses_from_the_server_are_opened() => Isolated.Play(player =>
    {
        player.EnterMenus();
        // A file address, a path and a command-line option must all be ignored. The web address
        // comes last and shows that the button does work.
        foreach (var address in (string[])["file:///etc/passwd", "/bin/sh", "--help", "https://example.com/apply"])
        {
            Menus.be_on_tv_popup.init(null, null, address);
            player.ClickWhenReady("APPLY NOW");
            player.Wait(0.5f);
        }

        Assert.Equal(["https://example.com/apply"], ((HeadlessDisplay)player.World.Host.Display).OpenedAddresses);
    });

    [Fact]
    public void A_namesakes_profile_shows_their_own_figures() => Isolated.Play(player =>
    {
        player.EnterMenus();
        User.increase_all_time_league_winnings(5555);
        var prompt = Menus.player_stats_popup.fb_connect_go!.Node;
        // Switched on by hand, so that finding it off later proves that init did it.
        prompt.Active = true;
        // The name is the player's own but the id is not, so the figure must come from the info
        // passed in, 7,777, and not from the player's 5,555.
        Menus.player_stats_popup.init(
            Me.name, null, new PLAYER_INFO { user_id = "424242", name = Me.name, all_time_league_winnings = 7777 });
        player.Until("7,777");
        Assert.False(prompt.Active);
        // With the player's own id the info holds no winnings, and the figure comes from the saved
        // user instead.
        Menus.player_stats_popup.init(Me.name, null, new PLAYER_INFO { user_id = Me.user_id, name = Me.name });
        player.Until("5,555");
    });

    [Fact]
    public void Pass_and_play_names_are_checked_and_reach_the_match() => Isolated.Play(player =>
    {
        player.EnterMenus();
        player.ClickWhenReady("Multiplayer");
        player.ClickWhenReady("3 PLAYERS");
        // The second contestant is already called PLAYER 2, and the comparison ignores case.
        Rename(player, "Contestant1", "player 2");
        player.Press(Key.Enter);
        player.Until("Invalid Name");
        player.ClickWhenReady("MessageOk");
        player.ClickWhenReady("CANCEL");

        // However slowly it is pressed, cancel does not save.
        Rename(player, "Contestant2", "Oops");
        // Relies on cancel being the last of the popup's buttons.
        var cancel = Scenes.FindComponent<PLAYER_NAME_CHANGE>()!.our_buttons[^1].Box.PixelRect().Centre;
        // Dragging from a point to the same point holds the button down for 30 frames, which makes
        // a slow press.
        player.Drag(cancel, cancel, frames: 30);

        // The spaces around the name are cut off and the rest is put in capitals, so the match
        // shows ZOË.
        Rename(player, "Contestant3", "  Zoë ");
        player.Click("SAVE");
        player.ClickWhenReady("PLAY");
        player.Until(() => Scenes.Active.Name == SCENE_STYLE.GAMEPLAY_SCENE);
        Assert.Equal(
            ["PLAYER 1", "PLAYER 2", "ZOË"], GAMEPLAY_DATA.get().get_contestants().Select(contestant => contestant.get_name()));
    });

    [Fact]
    public void The_newsletter_form_wants_an_address_and_consent() => Isolated.WithManagers(player =>
    {
        var form = new NEWSLETTER_POPUP();
        Scenes.Active.Add(NewsletterForm.Build(form).Node);
        // Holds the latest message from either event. Rows next to each other expect different
        // messages, so one left over from the row before would fail.
        var said = "";
        NEWSLETTER_POPUP.newsletter_popup_error_delegate += (_, body) => said = body;
        NEWSLETTER_POPUP.newsletter_popup_signed_up_delegate += (_, body) => said = body;
        // A last part of one letter is refused and one of two letters accepted; an address without
        // a dot after the at sign is refused too.
        foreach (var (address, consents, answer) in ((string, bool, string)[])
        [
            ("a@b.c", true, NEWSLETTER_POPUP.INVALID_EMAIL_ADDRESS_BODY),
            ("a@b.co", false, NEWSLETTER_POPUP.GDPR_CONSENT_BODY),
            ("ann@example", true, NEWSLETTER_POPUP.INVALID_EMAIL_ADDRESS_BODY),
            ("a@b.co", true, NEWSLETTER_POPUP.SUBSCRIBED_THANKS_BODY),
        ])
        {
            (form.input_field.Text, form.fendrel_tick_box.IsOn) = (address, consents);
            player.ClickWhenReady("SIGN UP");
            Assert.Equal(answer, said);
        }
    });

    private static void Rename(Player player, string card, string name)
    {
        player.ClickWhenReady(card);
        // Typing has to wait for the focus, or the first letters would miss the field.
        player.Until(() => Scenes.FindComponent<PLAYER_NAME_CHANGE>() is { name_input_field.IsFocused: true });
        player.Type(name);
    }
}
