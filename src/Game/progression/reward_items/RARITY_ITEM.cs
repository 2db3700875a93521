namespace Quorvel.Game;

/// <summary>One thing that a player can own, framed by its rarity. The animator has a state for each, in lower case.</summary>
public class RARITY_ITEM : Component
{
    public const int RARITY_LAYER_INDEX = 1;

    public Animator? animator;

    protected override void OnCreate() => animator.OrNull()?.KeepsState = true;

    public static string get_anim_name(Enum rarity) => rarity.ToString().ToLowerInvariant();

    public void init(string new_init_anim, int layer_index) => animator.OrNull()?.Play(new_init_anim, layer_index, 0);
}
