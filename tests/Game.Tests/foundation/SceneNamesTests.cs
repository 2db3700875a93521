using System.Reflection;

namespace Quorvel.Game.Tests;

public sealed class SceneNamesTests
{
    // A scene is loaded by its name from wherever it is wanted; the builder's own constant is the one place to find it.
    [Fact]
    public void Every_scene_is_named_by_a_constant_of_the_class_that_builds_it()
    {
        var scenes = typeof(SCENE_STYLE).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(method => (method, scene: method.GetCustomAttribute<SceneAttribute>()))
            .Where(found => found.scene != null)
            .ToList();
        Assert.NotEmpty(scenes);
        var unnamed = scenes.Where(found => !found.method.DeclaringType!
                .GetFields(BindingFlags.Static | BindingFlags.Public)
                .Any(field => field.IsLiteral && field.Name.EndsWith("Name", StringComparison.Ordinal)
                    && (string?)field.GetRawConstantValue() == found.scene!.Name))
            .Select(found => $"{found.method.DeclaringType!.Name}.{found.method.Name}: \"{found.scene!.Name}\"");
        Assert.Empty(unnamed);
    }
}
