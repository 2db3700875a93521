using System.Globalization;

namespace Quorvel.Game;

/// <summary>The picture of every power coin and flip coin. It lasts for the whole run.</summary>
public class COIN_SPRITES_MANAGER : Component
{
    public const int FIRST_LEGENDARY_COIN_INDEX = 60;

    /// <summary>By <see cref="CONSUMABLE_COIN_STYLE.TYPE"/>.</summary>
    public required Sprite[] consumable_sprites;

    /// <summary>The stages' coins, from id 1.</summary>
    public required Sprite[] collectable_sprites;

    public required Sprite[] legendary_sprites;

    private static COIN_SPRITES_MANAGER? instance { get => State.instance; set => State.instance = value; }

    public static COIN_SPRITES_MANAGER get()
    {
        GLOBAL.ASSERT(instance != null);
        return instance!;
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossLoads();
        instance = this;
    }

    public Sprite get_consumable_sprite(CONSUMABLE_COIN_STYLE.TYPE type) =>
        consumable_sprites[GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT((int)type < consumable_sprites.Length) ? (int)type : 0];

    /// <summary>None for an id that is not a coin's number.</summary>
    public Sprite? get_collectable_sprite(string id)
    {
        if (!int.TryParse(id, CultureInfo.InvariantCulture, out int number) || number < 1)
        {
            return null;
        }

        int index = number - 1;
        return index >= FIRST_LEGENDARY_COIN_INDEX
            ? legendary_sprites.ElementAtOrDefault(index - FIRST_LEGENDARY_COIN_INDEX)
            : collectable_sprites.ElementAtOrDefault(index) ?? collectable_sprites[0];
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public COIN_SPRITES_MANAGER? instance;
    }
}
