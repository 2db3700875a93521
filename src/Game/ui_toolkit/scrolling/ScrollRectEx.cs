namespace Quorvel.Game;

/// <summary>A scroll view that hands a drag across its own axis on to the view around it.</summary>
public class ScrollRectEx : ScrollView
{
    public ScrollRectEx() => PassesCrossDrags = true;
}
