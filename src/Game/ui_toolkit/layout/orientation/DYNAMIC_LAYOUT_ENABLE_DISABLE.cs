namespace Quorvel.Game;

/// <summary>Mirrors whether one object is visible into lists of others.</summary>
public class DYNAMIC_LAYOUT_ENABLE_DISABLE : LAYOUT_COMPONENT
{
    public required Node referenceObject;

    /// <summary>Switched on, and off, while the reference object is visible.</summary>
    public Node[]? onOn, onOff;

    /// <summary>Switched on, and off, while it is not.</summary>
    public Node[]? offOn, offOff;

    protected override void update_body()
    {
        bool visible = referenceObject != null && referenceObject.ActiveInTree;
        SetList(visible ? onOn : offOn, true);
        SetList(visible ? onOff : offOff, false);
    }

    public void SetList(Node[]? targets, bool ativate) => targets.SetActive(ativate);
}
