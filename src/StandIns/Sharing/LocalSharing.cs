namespace Quorvel.StandIns;

/// <summary>A share sheet that shows what it was handed, and sends it nowhere.</summary>
public sealed class LocalSharing : IShareService
{
    public void Share(string text, string imagePath, string subject)
    {
        var sheet = new Sheet(() => { });
        var picture = Texture.Decode(Files.Read(imagePath) ?? []);
        sheet.Open("SHARE", "The picture stays in your data folder.", Column(24,
            picture is null ? Text.Body("The picture cannot be read.") : Picture(new Sprite(picture), 520),
            Text.Body(text).Verbatim(),
            Text.Note(Path.GetFileName(imagePath)).Verbatim()));
    }
}
