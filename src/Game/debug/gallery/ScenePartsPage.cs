using static Quorvel.Game.QUORVEL_SPRITE_ATLAS_MANAGER;

namespace Quorvel.Game;

/// <summary>The components for putting scenes together that no scene of the game needs yet.</summary>
internal static class ScenePartsPage
{
    [GalleryPage("Scene parts")]
    private static Element Build() => ColumnOrRow(14,
        SparePartsPage.Card("Shared background", SharedBackground()),
        SparePartsPage.Card("Atlas checker", Atlases()),
        SparePartsPage.Card("Load a scene", Reload()));

    /// <summary>A background that the main menu and the shop share, and that the stage selection does without.</summary>
    private static Element SharedBackground()
    {
        var background = new SHARED_BG_MANAGER
        {
            on_states = [MENUS_SCENE.STATE.MAIN_MENU, MENUS_SCENE.STATE.SHOP_MENU],
            react_anims = ["", ""],
        };
        var art = Group(Picture("StageBadge3", 210)).Sized(210).With(new Canvas(), new Animator(new Clip("Rest")), background);
        Element Visit(string caption, MENUS_SCENE.STATE state) =>
            Buttons.Other(caption, 150, 90).OnPress(() => background.update_visibility(state));

        return Column(20, art, Row(6,
            Visit("MAIN", MENUS_SCENE.STATE.MAIN_MENU),
            Visit("SHOP", MENUS_SCENE.STATE.SHOP_MENU),
            Visit("STAGES", MENUS_SCENE.STATE.STAGE_SELECTION)));
    }

    /// <summary>The atlases that a checker holds, each with a sprite looked up in it.</summary>
    private static Element Atlases()
    {
        var checker = new ATLAS_CHECKER();
        string[] samples = ["CategoryMusic", "StageBadge1", "Coin2"];
        foreach (var atlas in (ATLAS[])[ATLAS.SharedU, ATLAS.SharedC, ATLAS.CollectableCoins])
        {
            get().request_atlas(atlas.ToString(), loaded => checker.atlases.Add(loaded!));
        }

        return Column(10, checker.atlases.Select(atlas =>
            Row(20, Picture(samples.First(sample => atlas.GetSprite(sample) != null), 90), Text.Note(atlas.Name)))).With(checker);
    }

    private static Element Reload()
    {
        var loader = new LOAD_SCENE { sceneString = Gallery.Name };
        return Buttons.Other("RELOAD", 380, 110).OnPress(loader.LoadScene).With(loader);
    }
}
