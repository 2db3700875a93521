/*
 * Follows the search for an opponent from the start button into the match, and checks the random
 * experience given to a made-up rival. The search runs once with a server that answers and once
 * with a silent one, and both must end with the face that belongs to the rival's name.
 */
namespace Quorvel.Game.Tests;

public sealed class MatchmakingTests
{
    [Theory]
    [InlineData(ServerState.Up)]
    [InlineData(ServerState.Silent)]
    public void An_opponent_is_found_wearing_the_face_of_their_name_and_nothing_of_the_menus_is_left_in_the_match(
        ServerState server) => Isolated.Play(player =>
    {
        player.ClickWhenReady("START");
        player.ClickWhenReady("TutorialDismiss");
        player.SetServer(server);
        // At a first start the menus' bars are not loaded yet; the back key has nothing to go back to while a rival is sought.
        player.Until(() => !TUTORIAL_MANAGER.any_active_popup());
        player.Press(Key.Escape);
        player.Until("Opponent found");

        var opponent = GAMEPLAY_DATA.get().get_contestants()[1];
        Assert.True(player.Sees(opponent.get_name()));
        // A silent server must not stop the search: a rival is still found, but no player info has
        // come from the server.
        Assert.Equal(server == ServerState.Up, QUORVEL_SERVER_MANAGER.get().server_player_info != null);
        var face = OPPONENT_FACES.get_face_for_name(opponent.get_name()).Name;
        Assert.Equal(face, Scenes.FindComponent<MATCHMAKING_PICS_CONTROLLER>()!.opponent_images[0].Sprite!.Name);

        player.Until(() => MATCHMAKING_SCREEN.instance == null);
        player.Frames(2);
        var plate = Scenes.AllRoots.SelectMany(root => root.GetAllBelow<AVATAR>(includeInactive: true))
            .Single(avatar => avatar.Node.Name == "RivalPlate");
        // Waits until the plate is visible and its first image is off, so that the one image still
        // active is the portrait.
        player.Until(() => plate.Node.ActiveInTree && !plate.podium_images[0].Node.Active);
        var shown = plate.podium_images.Single(image => image.Node.Active).Sprite!;
        Assert.Equal(face, shown.Name);
        // The sprite object can outlive its picture, so having the right name does not prove that
        // it can still be drawn.
        Assert.True(shown.TryGetRegion(out _), "The match has unloaded the portrait.");
        Assert.Null(Scenes.FindComponent<MENU_BG>(includeInactive: true));
        Assert.DoesNotContain(Scenes.Kept.Roots, root => root.GetBelow<Camera>() != null);
    });

    [Fact]
    public void An_opponents_experience_fits_their_level_however_high() => Isolated.WithManagers(_ =>
    {
        var screen = MatchmakingScene.Build().GetBelow<MATCHMAKING_SCREEN>()!;
        var drawn = Enumerable.Range(0, 50).Select(_ => screen.randomly_set_xp(STAGE_DATA.MAX_LEVEL)).ToList();
        // The experience must stay below what the next level needs, hence the minus one.
        Assert.All(drawn, xp => Assert.InRange(xp, 0, STAGE_DATA.get_xp_to_level_up_when_on_level(STAGE_DATA.MAX_LEVEL) - 1));
        // At the highest level the range exceeds an int, and at least one of the 50 random draws
        // has to land up there.
        Assert.Contains(drawn, xp => xp > int.MaxValue);
    });
}
