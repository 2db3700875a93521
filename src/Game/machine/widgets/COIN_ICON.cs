namespace Quorvel.Game;

/// <summary>A coin's picture, with a state such as "Collected" or "Missing".</summary>
public class COIN_ICON : Component
{
    public required Image?[] coin_images;
    public Animator? animator;

    protected override void OnCreate() => animator.OrNull()?.KeepsState = true;

    public void init(Sprite? new_coin_sprite, string anim_name)
    {
        Array.ForEach(coin_images, image => image.OrNull()?.Sprite = new_coin_sprite);
        animator.OrNull()?.Play(anim_name, GLOBAL.ANIMATION_DEFAULT_LAYER, 0);
    }
}
