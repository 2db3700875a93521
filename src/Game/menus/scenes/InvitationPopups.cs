/*
 * Builds three popup scenes, each found by the name in its Scene attribute. Every method creates
 * the popup's controller, gives it the labels it is to fill, wires the buttons to its methods and
 * wraps the contents in a frame. A picture or card stands with the words in a column or a row. The
 * controllers decide what a press does; nothing here holds state after building.
 */
namespace Quorvel.Game;

/// <summary>The popups that invite the player to something: the show, linking an account, recovering one.</summary>
public static class InvitationPopups
{
    public const string BeOnTvName = "BeOnTvPopup";
    public const string LinkAccountName = "FacebookPopup";
    public const string RecoverAccountName = "FacebookInUsePopup";
    private const float TextWidth = 800;
    /// <summary>
    /// Two of these and the gap of 28 come to 808, about the width of the text above them.
    /// </summary>
    private const float PairedButtonWidth = 390;

    [Scene(BeOnTvName)]
    public static Element BeOnTv()
    {
        var popup = new BE_ON_TV_POPUP();
        var words = Column(
            36,
            Text.Heading("Think you could do it for real?", 56).NoWiderThan(TextWidth),
            Text.Body($"{QUORVEL_UTILITIES.APP_NAME} is looking for contestants. Apply now, and roll in the studio!"),
            Buttons.Confirm("APPLY NOW", 560).OnPress(popup.apply_button_pressed));
        // The frame's close control is the only way to decline here, as the words hold no cancel
        // button.
        return Popups.Frame(
            popup, "BE ON TV!", ColumnOrRow(56, Effects.Showcase(Picture("CategoryTelevision", 360).Rocking()), words))
            .Closable(popup.cancel_button_pressed);
    }

    [Scene(LinkAccountName)]
    public static Element LinkAccount()
    {
        var popup = new FACEBOOK_POPUP { description_label = Text.Body("", 44) };
        var prize =
            Column(0, Effects.Showcase(Picture("PiggyGold", 420).Hopping()), Widgets.Tag(Tone.Pink, "FREE PIGGY BANK!", 44));
        var words = Column(
            32,
            Text.Heading("Link your Facebook account", 56).NoWiderThan(TextWidth),
            popup.description_label,
            Buttons.Other("LINK FACEBOOK", 720).WithIcon("IconSocial").OnPress(popup.ok_button_pressed),
            Buttons.Make(Tone.Violet, "NOT NOW", 400, 110).OnPress(popup.cancel_button_pressed));
        // Closing runs the same handler as NOT NOW, so both count as the same answer.
        return Popups.Frame(popup, "KEEP IT SAFE", ColumnOrRow(48, prize, words)).Closable(popup.cancel_button_pressed);
    }

    [Scene(RecoverAccountName)]
    public static Element RecoverAccount()
    {
        // The level and the gems are asked for here because the popup gets only card.Avatar, whose
        // level and gem fields stay unset without them.
        var card = new ContestantCard(0, showsLevel: true).WithLeagueGems();
        // Made before the popup, which takes its caption as a label it can reword. Its press is
        // wired afterwards, since the handler belongs to the popup.
        var cancel = Buttons.Cancel("CANCEL", PairedButtonWidth);
        var popup = new FACEBOOK_IN_USE_POPUP
        {
            avatar = card.Avatar,
            title_label = Text.Title("", 68).NoWiderThan(TextWidth),
            body_label = Text.Body("", 44),
            cancel_button_label = cancel.Caption(),
        };

        var answers = Row(
            28,
            cancel.OnPress(popup.cancel_button_pressed),
            Buttons.Confirm("RECOVER", PairedButtonWidth).OnPress(popup.ok_button_pressed));

        // In the menus it opens on top of the settings.
        return Popups.Frame(popup, "", ColumnOrRow(56, card, Column(40, popup.title_label, popup.body_label, answers)))
            .Ordered(Layers.Popup + 1);
    }
}
