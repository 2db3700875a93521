namespace Quorvel.Game;

public static class LocalPages
{
    public static void Open(string setting)
    {
        // TODO
    }
}
