/*
 * Builds the player's corner of the main menu and returns its controller, not the element. The
 * labels, the face and the bar's filling are created first, because the controller and the layout
 * both hold them. The plate and the face are then wrapped in two separate buttons, and the group
 * around them carries the animator and the controller.
 */
namespace Quorvel.Game;

/// <summary>
/// The player on the main menu: the face opens the statistics, and the level bar the progress to the next level.
/// </summary>
public static class PlayerPlate
{
    public static MENUS_AVATAR Build(Action showStatistics, Node[] leagueGems)
    {
        var face = Widgets.Avatar("FaceGuest", 176);
        // This label sits inside the star picture, and the insets keep the number within the star.
        var level = Text.Heading("", 40).Fill(22, 28, 22, 18);
        var bar = Widgets.Bar(350, 44);
        var avatar = new MENUS_AVATAR
        {
            profile_image = face,
            generic_avatar = "FaceGuest",
            name_label = Text.Heading("", 44).Verbatim().Aligned(TextAlign.Left),
            level_label = level,
            level_bar_image = bar.Filling,
            league_gems = leagueGems,
            animator = new Animator(),
        };
        var plate = Group(
            Panels.Raised(radius: 70),
            avatar.name_label.At(Anchor.TopLeft, 166, -12).Sized(350, 62),
            bar.At(Anchor.BottomLeft, 160, 26)).Sized(560, 146);
        // The group is not kept in a variable: attaching the controller to it is what ties the
        // returned avatar to the tree.
        Group(
                Buttons.Around(plate).Named("Level").OnPress(avatar.show_level_progress_popup).At(Anchor.Right),
                Buttons.Around(face.Add(Picture("LevelStar", 100).Pin(Anchor.BottomRight, -16, 20).Add(level)))
                    .Named("Statistics").OnPress(showStatistics).At(Anchor.Left))
            .Add(LevelPopups.ProgressBubble().Pin(Anchor.Bottom, 80, -56))
            .Sized(610, 176).Named("Player").With(avatar.animator, avatar);
        return avatar;
    }
}
