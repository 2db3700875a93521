namespace Quorvel.Game;

/// <summary>The menus' screen for news. No tab leads to it yet.</summary>
public class NEWS_MAILBOX_POPUP : MENU_SCREEN_WITH_MENU_BARS;
