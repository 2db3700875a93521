/*
 * Builds two popups: the settings, with a column of switches beside the account's buttons, and the
 * credits, with links. Each on/off setting is a pair of buttons, one for either state, which call
 * the same toggle method with opposite values. The settings object is created first with its
 * labels and buttons; the handlers, voice arrows and rows that need it follow. An animator dims
 * the voice row and makes it deaf when spoken questions are off.
 */
namespace Quorvel.Game;

/// <summary>The settings popup, and the legal notice that it leads to.</summary>
public static class SettingsScene
{
    public const string Name = "SettingsPopup";
    public const string PrivacyName = "PrivacyPopup";
    private const float RowWidth = 820;
    /// <summary>
    /// A row measures the same in both columns, as the wide buttons, the switch cards and the wells
    /// share these two figures.
    /// </summary>
    private const float RowHeight = 132;

    [Scene(Name)]
    public static Element Build()
    {
        // The insets of 150 on both sides leave 820 - 300 = 520 units for the name. An arrow takes
        // 20 + 100 = 120 of each inset, so a long name does not run under it.
        var voiceName = Text.Heading("", 48).Verbatim().Fill(150, 0, 150, 0);
        var voiceRow = Panels.Well().Sized(RowWidth, RowHeight).Named("Voice").Add(voiceName);
        // The on and off buttons of a setting are separate objects, so the popup can show the one
        // that matches the current state.
        var settings = new SETTINGS_POPUP
        {
            music_button_on = Switch("Music", true),
            music_button_off = Switch("Music", false),
            sfx_button_on = Switch("Sound", true),
            sfx_button_off = Switch("Sound", false),
            speech_button_on = Switch("Speech", true),
            speech_button_off = Switch("Speech", false),
            tts_button_on = Switch("Spoken", true),
            tts_button_off = Switch("Spoken", false),
            tts_voice_name = voiceName,
            tts_voice_animator = VoiceAnimator(voiceRow),
            facebook_connect_button = WideButton(Tone.Blue, "LINK FACEBOOK", "IconSocial"),
            facebook_disconnect_button = WideButton(Tone.Red, "UNLINK FACEBOOK", "IconSocial"),
            version_label = Text.Note(),
            user_id_label = Text.Body("", 42).Aligned(TextAlign.Left).Fill(36, 0, 150, 0),
        };

        // The arrows call methods of the settings object, so they can't be made before it.
        var arrows = new[]
        {
            Buttons.Icon(Tone.Blue, "IconBack", 100).Named("PreviousVoice").OnPress(settings.tts_previous_speechvoice)
                .At(Anchor.Left, 20),
            Buttons.Icon(Tone.Blue, "IconNext", 100).Named("NextVoice").OnPress(settings.tts_next_speechvoice)
                .At(Anchor.Right, -20),
        };
        // The popup gets the arrows' nodes and not the buttons, and the label for a missing voice
        // separately, so it can switch between them.
        settings.tts_voice_arrows = [.. arrows.Select(arrow => arrow.Node)];
        settings.tts_no_voice_label = Text.Body("This computer has no voice to read questions aloud.", 38).Fill(30, 8, 30, 8)
            .Hidden();
        // The arrows and the notice join the row itself, so they dim and go deaf along with it.
        voiceRow.Add(arrows).Add(settings.tts_no_voice_label);
        var switches = Column(
            16,
            Setting("IconMusic", "Music", settings.music_button_on, settings.music_button_off, settings.toggle_music),
            Setting("IconSound", "Sound effects", settings.sfx_button_on, settings.sfx_button_off, settings.toggle_sfx),
            Setting("IconSpeech", "Presenter", settings.speech_button_on, settings.speech_button_off, settings.toggle_speech),
            Setting("IconVoice", "Spoken questions", settings.tts_button_on, settings.tts_button_off, settings.toggle_tts),
            voiceRow);

        // The copy component holds the very label that the popup fills, so it has the current text
        // when the button is pressed.
        var copy = new COPY_ID_TO_CLIPBOARD { user_id_label = settings.user_id_label };
        var copyButton = Buttons.Icon(Tone.Violet, "IconCopy", 100).Named("CopyId").With(copy).OnPress(copy.copy_button_pressed);
        // In the well for the user's id, the label's insets of 36 and 150 leave 634 units, and the
        // copy button takes 120 of the right inset.
        var account = Column(
            28,
            settings.facebook_connect_button.OnPress(settings.facebook_connect_button_pressed),
            settings.facebook_disconnect_button.OnPress(settings.facebook_disconnect_button_pressed),
            WideButton(Tone.Violet, "PRIVACY & CREDITS", "IconInfo").OnPress(settings.privacy_policy_button_pressed),
            Panels.Well().Sized(RowWidth, RowHeight).Add(settings.user_id_label, copyButton.At(Anchor.Right, -20)),
            settings.version_label);

        // The animator sits on the contents, although its clips act on the voice row alone; the
        // popup reaches it through its own field.
        var contents = ColumnOrRow(48, switches, account).With(settings.tts_voice_animator);
        return Popups.Frame(settings, "SETTINGS", contents).Closable(settings.cancel_button_pressed);
    }

    [Scene(PrivacyName)]
    public static Element Privacy()
    {
        // The label is created empty for the popup object to fill, and stands under the logo.
        var privacy = new PRIVACY_POPUP { description_label = Text.Body("", 38) };
        var links = Column(
            24,
            WideButton(Tone.Blue, "PRIVACY POLICY", "IconInfo").OnPress(privacy.privacy_policy_button_pressed),
            WideButton(Tone.Blue, "TERMS OF SERVICE", "IconPencil").OnPress(privacy.terms_of_service_button_pressed),
            Panels.Section("Fendrel Games", 190),
            Row(
                20,
                Buttons.Make(Tone.Violet, "Web site", 260, 100).OnPress(privacy.fendrel_button_pressed),
                Buttons.Make(Tone.Violet, "Facebook", 260, 100).OnPress(privacy.facebook_button_pressed),
                Buttons.Make(Tone.Violet, "Twitter", 260, 100).OnPress(privacy.twitter_button_pressed)));

        // It opens on top of the settings.
        return Popups.Frame(
            privacy, "CREDITS", ColumnOrRow(48, Column(24, Picture("LogoWord", 620), privacy.description_label), links))
            .Closable(privacy.cancel_button_pressed)
            .Ordered(Layers.Popup + 1);
    }

    private static BASE_BUTTON WideButton(Tone tone, string text, Sprite icon) =>
        Buttons.Make(tone, text, RowWidth, RowHeight).WithIcon(icon);

    /// <summary>A button that looks like a switch in one of its positions.</summary>
    private static BASE_BUTTON Switch(string setting, bool on)
    {
        // The switch is just a picture here and must not take hits, or it would catch the press
        // meant for the button around it. It never flips itself: the look is fixed by the
        // argument, and a change of state means showing the other button.
        var look = Widgets.Switch(on);
        look.Box.TakesHits = false;
        // The name joins setting and state, so "Music" gives "MusicOn" and "MusicOff". Both
        // buttons of a pair are anchored at the same spot on the right.
        return Buttons.Around(look).Named(setting + (on ? "On" : "Off")).At(Anchor.Right, -24);
    }

    /// <summary>
    /// The values are reversed on purpose: the on button is what shows while the setting is on, so
    /// pressing it asks for false, and the off button asks for true. The name has 820 - 136 - 230 =
    /// 454 units, between the icon, which ends at 28 + 84 = 112, and the switch.
    /// </summary>
    private static Panel Setting(Sprite icon, string name, BASE_BUTTON on, BASE_BUTTON off, Action<bool> toggle) =>
        Panels.Card().Sized(RowWidth, RowHeight).Add(
            Picture(icon, 84).At(Anchor.Left, 28),
            Text.Heading(name, 48).Aligned(TextAlign.Left).Fill(136, 0, 230, 0),
            on.OnPress(() => toggle(false)),
            off.OnPress(() => toggle(true)));

    /// <summary>The row keeps its place while it is off, so that the switches never move under the pointer.</summary>
    private static Animator VoiceAnimator(Panel row)
    {
        // Low enough to look disabled, yet the row can still be seen.
        const float Dimmed = 0.3f;
        // There are two clips for each end state. Those of zero seconds set the row at once, as
        // when the popup opens with the setting already decided, and the others fade over the
        // popup's own time.
        return new Animator(
            State(SETTINGS_POPUP.OFF_ANIM, false, 0),
            State(SETTINGS_POPUP.ON_ANIM, true, 0),
            State(SETTINGS_POPUP.APPEAR_ANIM, true, Metrics.PopupSeconds),
            State(SETTINGS_POPUP.DISAPPEAR_ANIM, false, Metrics.PopupSeconds));

        // The hits change together with the fade, so a dimmed row takes no presses on its arrows.
        // Both come from the same flag: on gives opacity 1 and hits, off gives 0.3 and none.
        Clip State(string name, bool on, float seconds) =>
            new Clip(name, seconds).Fade(row, on ? 1 : Dimmed).Set(() => row.Box.TakesHits = on);
    }
}
