using Quorvel.StandIns;
using static Quorvel.Game.Tests.ServiceFixture;

namespace Quorvel.Game.Tests;

public sealed class SupportDeskTests
{
    [Fact]
    public void AReplyOpensTheConversationOnceAndAMessageIsSavedWithThePlayersId() => Isolated.WithManagers(player =>
    {
        player.BecomeReturningPlayer();
        var badge = new Box().Attach(new Image());
        var count = new Box().Attach(new Label());
        var desk = Scenes.Keep(new QUORVEL_HELPSHIFT_MANAGER { indicators = [badge], values = [count] });
        var opened = 0;
        HELPSHIFT_MANAGER.pending_notifications_delegate += () =>
        {
            opened++;
            desk.show_contact_form();
        };
        player.Frames(3);
        Assert.False(desk.indicator_shown());

        Local.Support.Reply("How can we help?");
        player.Until("How can we help?");
        Assert.Equal((true, "1"), (desk.indicator_shown(), count.Text));

        player.ClickWhenReady("Message");
        player.Type("My <b>piggy is stuck");
        player.Click("SEND");
        player.Until("My <b>piggy is stuck");
        player.Press(Key.Escape);
        player.Wait(2);

        Assert.Equal((1, false, false), (opened, desk.indicator_shown(), desk.is_helpshift_session_active()));
        var ticket = Files.ReadText(ServiceFiles.PathOf(ServiceFiles.SupportTicket));
        Assert.Contains("piggy is stuck", ticket);
        Assert.Contains(User.player_info!.get_display_user_id(), ticket);
    });
}
