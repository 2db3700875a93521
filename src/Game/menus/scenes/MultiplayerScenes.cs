/*
 * Builds the pass-and-play setup screen and the screen that renames one of its players. Menu
 * creates a card for each default player name, turns each into a button that reports its seat, and
 * lets Arrange place them for two or three players. NameChange reads the current contestant when
 * its entrance starts, and returns to the setup screen through either cancel or a hidden done
 * button. In both screens hidden buttons carry a registered change of state that isn't tied to a
 * visible control.
 */
namespace Quorvel.Game;

/// <summary>Setting up a pass-and-play match, and naming its players.</summary>
public static class MultiplayerScenes
{
    public const string MenuName = "MultiplayerMenu";
    public const string NameChangeName = "PlayerNameChange";
    private const int MaxNameLength = 12;

    [Scene(MenuName)]
    public static Element Menu()
    {
        var choice = new ToggleGroup();
        // The number of default names sets the number of seats. Arrange offers three places and
        // treats the last seat as the optional one, so a different count needs changes there too.
        var cards = Enumerable.Range(0, APP_DATA.DEFAULT_PLAYER_NAMES.Length).Select(seat => new ContestantCard(seat)).ToArray();
        var menu = new MULTIPLAYER_MENU
        {
            play_button = Buttons.Make<OUR_BUTTON>(Tone.Green, "PLAY", 480, 160),
            hidden_name_change_button = HiddenButton(),
            two_players_toggle = Widgets.Tab(choice, "2 PLAYERS", 400),
            three_players_toggle = Widgets.Tab(choice, "3 PLAYERS", 400),
            avatars = [.. cards.Select(card => card.Avatar)],
            music_track = SOUND_STYLE.MUSIC_ID.MAIN_MENU_THEME,
        };

        var scores = Buttons.Make<OUR_BUTTON>(Tone.Blue, "SCORES", 480, 160).WithIcon("IconLeaderboard");
        menu.add_leaving_button(menu.play_button, MENUS_SCENE.STATE.FINISHED);
        // Pressing a seat calls avatar_pressed with its index; the route to the renaming screen is
        // registered on this hidden button instead.
        menu.add_leaving_button(menu.hidden_name_change_button, MENUS_SCENE.STATE.PLAYER_NAME_CHANGE);
        menu.add_leaving_button(scores, MENUS_SCENE.STATE.MULTIPLAYER_LEADERBOARD);

        var seats = cards.Select((card, seat) => Seat(card, () => menu.avatar_pressed(seat))).ToArray();
        var table = Group(seats).Named("Players");
        // Arrange reads the orientation itself, so the callback's arguments are ignored.
        table.ByOrientation((_, _) => Arrange());
        menu.two_players_toggle.OnChange(_ => menu.toggle_pressed(menu.two_players_toggle));
        // The two tabs share a toggle group, so this toggle changes whenever the choice does, and
        // listening here is enough to rearrange the seats both ways.
        menu.three_players_toggle.OnChange(_ => menu.toggle_pressed(menu.three_players_toggle)).OnChange(_ => Arrange());

        var heading = Panels.Sign(Text.Title("PASS AND PLAY", 72));
        var tabs = Widgets.Tabs(menu.two_players_toggle, menu.three_players_toggle);
        var top = ColumnOrRow(36, heading, tabs).At(Anchor.Top, 0, -24);
        var actions = Row(32, scores, menu.play_button)
            .Portrait(row => row.At(Anchor.Bottom, 0, 70).IsVertical = false)
            .Landscape(row => row.At(730, -70).IsVertical = true);
        return Screens.Frame(menu, Group(top, table, actions, menu.hidden_name_change_button).BetweenBars())
            .Sliding(top, 0, 200).Sliding(actions, 0, -200).Popping(seats);

        // A row, except that three stand in a triangle in portrait.
        void Arrange()
        {
            // With two players, the seats stand at -260 and 260 and the third place is a mere
            // filler, since that seat is switched off below. With three, the layout depends on the
            // orientation: a triangle upright, a row on its side.
            var three = menu.three_players_toggle.IsOn;
            Vector2[] places = !three ? [new(-260, 0), new(260, 0), default]
                : Screen.IsPortrait ? [new(-260, 265), new(260, 265), new(0, -265)]
                : [new(-470, 0), default, new(470, 0)];
            for (var i = 0; i < seats.Length; i++)
            {
                seats[i].At(places[i].X, places[i].Y);
            }

            seats[^1].Node.Active = three;
            // The table has no size of its own, so the seats' offsets count from one point. Two
            // players leave more room, hence the larger scale.
            table.Sized(0).At(Screen.IsPortrait ? 0 : -280, Screen.IsPortrait ? -30 : -70).Scaled(three ? 0.98f : 1.08f);
        }
    }

    [Scene(NameChangeName)]
    public static Element NameChange()
    {
        var field = Widgets.Field("Type your name", 800, MaxNameLength).Named("NameField");
        var screen = new PLAYER_NAME_CHANGE
        {
            name_input_field = field,
            prompt = field.Placeholder!,
            hidden_done_button = HiddenButton(),
            music_track = SOUND_STYLE.MUSIC_ID.MAIN_MENU_THEME,
        };

        var back = Buttons.Make<OUR_BUTTON>(Tone.Red, "CANCEL", 380);
        // Both ways out go back to the setup menu with returns set. Cancel also names its own
        // sound, the one for going back.
        screen.add_leaving_button(screen.hidden_done_button, MENUS_SCENE.STATE.MULTIPLAYER_MENU, returns: true);
        screen.add_leaving_button(back, MENUS_SCENE.STATE.MULTIPLAYER_MENU, returns: true, SOUND_STYLE.SFX_ID.BACK_BUTTON_PRESS);
        // Typing and finishing are reported separately. The save button calls the same finishing
        // method as the field's EditingEnded event.
        field.Changed += _ => screen.name_input_field_changed();
        field.EditingEnded += _ => screen.name_input_field_finished();

        // Pressing anywhere ends the editing, so this button needs no sound of its own: the done button's follows.
        var save = Buttons.Make<Button>(Tone.Green, "SAVE", 380).OnPress(screen.name_input_field_finished);
        var face = Widgets.Avatar("FaceGuest", 300);
        var oldName = Text.Note("", 44).Verbatim();
        var form = Column(40, oldName, field, Row(40, back, save));
        var panel = Popups.Panel(Text.Title("WHO'S PLAYING?"), ColumnOrRow(56, face, form));

        var frame = Screens.Frame(screen, panel, screen.hidden_done_button).Popping(panel);
        // Runs as the entrance starts rather than while the scene is built, so the face and name
        // belong to the contestant chosen by then.
        frame.Entrance.AtStart(ShowPlayer);
        return frame;

        void ShowPlayer()
        {
            // With an invalid index the guest face and the empty label stay as they were built.
            var seat = GAMEPLAY_DATA.get().get_current_contestant_index();
            if (seat != GLOBAL.INVALID_INDEX)
            {
                face.Sprite = ContestantCard.FaceOf(seat);
                oldName.Text = $"A new name for {GAMEPLAY_DATA.get().get_current_contestant_name()}";
            }
        }
    }

    private static OUR_BUTTON HiddenButton() => new Box("HiddenButton").Hidden().Attach(new OUR_BUTTON());

    /// <summary>
    /// The card itself becomes the button's content, so pressing it anywhere calls rename; the
    /// pencil is just a picture on its corner.
    /// </summary>
    private static Button Seat(ContestantCard card, Action rename)
    {
        var pencil = Panels.Glossy(Tone.Gold, 40, 8).Sized(100).Pin(Anchor.TopRight, -36, -36);
        pencil.Face.Add(Picture("IconPencil", 64));
        return Buttons.Around(new Button(), card.Add(pencil)).OnPress(rename);
    }
}
