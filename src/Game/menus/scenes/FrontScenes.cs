namespace Quorvel.Game;

/// <summary>
/// The names of the sub-scenes around a match and of the menus' small popups. All are plain, and hidden on arrival.
/// </summary>
public static class FrontScenes
{
    public const string LoadingLogo = "LoadingLogo";
    public const string LoadingBar = "LoadingBar";
    public const string StartScreen = "StartScreen";
    public const string Matchmaking = "Matchmaking";
    public const string ResultsMenu = "ResultsMenu";
    public const string SettingsPopup = "SettingsPopup";
    public const string PrivacyPopup = "PrivacyPopup";
    public const string BeOnTvPopup = "BeOnTvPopup";
    public const string PlayerStatsPopup = "PlayerStatsPopup";
    public const string FacebookPopup = "FacebookPopup";
    public const string FacebookInUsePopup = "FacebookInUsePopup";
    public const string MultiplayerMenu = "MultiplayerMenu";
    public const string PlayerNameChange = "PlayerNameChange";
}
