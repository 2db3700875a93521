/*
 * Guards the separation of game worlds in two ways. Reflection searches the game's assembly for
 * static fields that could carry state from one world to the next, and the other tests run real
 * worlds, one after another or side by side, to see that neither state nor log messages cross
 * over.
 */
using System.CodeDom.Compiler;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvel.Game.Tests;

/// <summary>The game keeps what changes in its world, so that a new world is a new game.</summary>
public sealed class WorldStateTests
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Collections that are filled where they are declared and only read after.</summary>
    private static readonly string[] BuiltOnce =
    [
        "OPPONENT_FACES.WOMENS_NAMES", "OPPONENT_FACES.MENS_NAMES", "SERVER_INFO.DB_NAMES", "USER_DATA.CASH_EVENTS",
    ];

    /// <summary>
    /// Generic types are listed as open definitions, because IsChangeable reduces a type such as
    /// List&lt;int&gt; to List&lt;&gt; before it looks here.
    /// </summary>
    private static readonly Type[] Changeable =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(Random),
        typeof(Lazy<>),
    ];

    [Fact]
    public void No_class_of_the_game_keeps_changing_state_in_a_static_field()
    {
        // Compiler-generated types are skipped because they hold caches for lambdas. A field is
        // reported if it can be assigned again, or if it is read-only but of a changeable type: a
        // static int is found, a static readonly int is not, a static readonly List is.
        var found = typeof(GLOBAL).Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.IsDefined(typeof(GeneratedCodeAttribute)))
            .SelectMany(type => type.GetFields(Statics).Where(field => !field.IsLiteral).Select(field => (type, field)))
            .Where(each => !each.field.IsInitOnly || IsChangeable(each.field.FieldType))
            .Select(each => $"{Name(each.type)}.{each.field.Name}")
            .Except(BuiltOnce)
            .ToList();
        Assert.True(found.Count == 0, $"kept for the whole process: {string.Join(", ", found)}");
    }

    [Fact]
    public void A_new_world_starts_a_new_game() => Isolated.Run(() =>
    {
        QUORVEL_SERVER_MANAGER first;
        using (var player = new Player())
        {
            player.EnterMenus();
            first = QUORVEL_SERVER_MANAGER.get();
            // Static members are changed here so that the second world can show that their values
            // ended with the first.
            QUORVEL_SERVER_MANAGER.maintenance_reason = "a test";
            CHEAT_MANAGER.cheats_enabled = true;
            Assert.Equal(MENUS_SCENE.STATE.MAIN_MENU, MENUS_SCENE.current_state);
        }

        // The first player is disposed by now. This one loads no scene, so the menu state must be
        // back at INVALID and not left at MAIN_MENU.
        using (new Player(new PlayOptions { Scene = null }))
        {
            Assert.NotSame(first, QUORVEL_SERVER_MANAGER.get());
            Assert.False(QUORVEL_SERVER_MANAGER.is_in_maintenance() || CHEAT_MANAGER.cheats_enabled);
            Assert.Equal(MENUS_SCENE.STATE.INVALID, MENUS_SCENE.current_state);
        }
    });

    [Fact]
    public void A_player_hears_only_what_its_own_game_logs() => Isolated.Run(() =>
    {
        using var player = new Player(new PlayOptions { Scene = null });
        Isolated.Run(() =>
        {
            using var beside = new Player(new PlayOptions { Scene = null });
            beside.Expect("logged beside");
            // Logged from a pool thread, so the message has to find its player through the flow of
            // the calling context and not by thread.
            Task.Run(() => Log.Error("logged beside")).Wait();
            Assert.Equal(["logged beside"], beside.Heard);
        });

        player.Expect("logged here");
        Task.Run(() => Log.Error("logged here")).Wait();
        player.Frames();
        // The outer player was alive while the inner one logged, yet it must have heard only its
        // own message.
        Assert.Equal(["logged here"], player.Heard);
    });

    private static bool IsChangeable(Type type) =>
        Changeable.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type);

    /// <summary>
    /// Puts the outer types in front, joined by dots, so that nested types match the form used in
    /// BuiltOnce.
    /// </summary>
    private static string Name(Type type) => type.DeclaringType is { } outer ? $"{Name(outer)}.{type.Name}" : type.Name;
}
