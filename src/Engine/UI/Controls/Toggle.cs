namespace Quorvel.Engine;

public class Toggle : Control
{
    private bool isOn;

    /// <summary>Raised for every change, by the player or by code, except one made with <see cref="SetSilently"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    public void SetSilently(bool on) => Set(on, notify: false);

    /// <summary>Pressed again, a toggle of a group stays on, so that the player cannot leave the group with none on.</summary>
    protected override void OnClick() => IsOn = !IsOn || Group is not null;

    private void Set(bool on, bool notify)
    {
        if (on == isOn)
        {
            return;
        }

        isOn = on;
        for (var i = 0; on && i < Group?.Members.Count; i++)
        {
            if (!ReferenceEquals(Group.Members[i], this))
            {
                Group.Members[i].Set(false, notify);
            }
        }

        Log.Guard(notify ? Changed : null, on);
    }
}
