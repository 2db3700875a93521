using System.Reflection;

namespace Quorvel.Game.Tests;

public sealed class MenusSubScenesTests
{
    // The menus find a member's sub-scene by its name and type, the loader finds a record by its scene name, and the
    // set-up tells the queued sub-scenes apart by their type: a member without its row, or two rows that share a scene
    // or a type, would break only when that sub-scene is loaded.
    [Fact]
    public void Every_member_of_the_menus_has_one_sub_scene_of_its_own()
    {
        var members = typeof(MENUS_SCENE)
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(field => typeof(Component).IsAssignableFrom(field.FieldType))
            .Select(field => (field.Name, field.FieldType))
            .OrderBy(member => member.Name);
        var rows = MENUS_SCENE.sub_scene_data.ToList();

        Assert.Equal(members, rows.Select(row => (row.member_name, row.data_type)).OrderBy(row => row.member_name));
        Assert.Equal(rows.Count, rows.Select(row => row.scene_name).Distinct().Count());
        Assert.Equal(rows.Count, rows.Select(row => row.data_type).Distinct().Count());
    }
}
