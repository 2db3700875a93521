namespace Quorvel.Game;

/// <summary>The device's share sheet.</summary>
public interface IShareService
{
    void Share(string text, string imagePath, string subject);
}
