namespace Quorvel.Game;

/// <summary>The news screen. The game subscribes to no feed, so it is always empty.</summary>
public static class NewsMailbox
{
    public const string Name = "NewsMailbox";

    [Scene(Name)]
    public static Element Build() => Screens.Frame(
        new NEWS_MAILBOX_POPUP(), Screens.Heading("NEWS"), Column(40, Picture("IconMail", 320), Text.Body("There is no news.")));
}
