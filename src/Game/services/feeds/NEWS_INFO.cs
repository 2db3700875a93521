namespace Quorvel.Game;

/// <summary>One picture message of the news feed.</summary>
public class NEWS_INFO
{
    public string id = "";
    public string regions = "";
    public string image_portrait = "";
    public string image_landscape = "";
    public string image_lo_portrait = "";
    public string image_lo_landscape = "";
    public string link = "";
    public bool seen;
}
