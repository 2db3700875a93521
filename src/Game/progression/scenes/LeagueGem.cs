/*
 * Builds a gem with its glow and name, attaches itself to the group it made, and lets owners
 * change the look through two write-only properties.
 */
namespace Quorvel.Game;

/// <summary>A tier's gem over its name. It glints until told not to.</summary>
public sealed class LeagueGem : Component
{
    private readonly Image stone;
    private readonly Label name;
    private readonly Box glint;

    public LeagueGem(float size, float textSize, int tier = 0)
    {
        stone = Picture("LeagueGem0", size).At(Anchor.Top);
        name = Text.Heading("", textSize).At(Anchor.Bottom);
        glint = Group(Effects.Glow(size * 1.9f), Effects.Sunburst(size * 1.6f)).At(Anchor.Top).Sized(size);
        Group(glint, stone, name).Named("Gem").Sized(MathF.Max(size, textSize * 6.6f), size + textSize * 1.5f).With(this);
        // Comes last because the setter writes to the stone and the name, which must exist by
        // then.
        Tier = tier;
    }

    public int Tier
    {
        set
        {
            // Out-of-range tiers are pulled to the nearest end, so -1 shows tier 0.
            var tier = Math.Clamp(value, 0, LEAGUES_DATA.LEGENDARY_TIER);
            (stone.Sprite, name.Text) = ($"LeagueGem{tier}", LEADERBOARD_STYLE.get_league_string(tier));
        }
    }

    public bool Glints
    {
        set => (glint.Active, name.Color) = (value, value ? Palette.Yellow : Palette.Lilac);
    }
}
