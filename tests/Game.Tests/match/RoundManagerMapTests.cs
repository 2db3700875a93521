/*
 * Holds the hand-written table in the architecture notes against the virtual members that
 * reflection finds in the round managers. Rows builds the table from the types and Written reads
 * it from the notes; both yield lines of the same shape, which are joined and compared as one
 * text. The order of the rows therefore counts as much as their cells.
 */
using System.Reflection;

namespace Quorvel.Game.Tests;

public sealed class RoundManagerMapTests
{
    /// <summary>
    /// Without DeclaredOnly an inherited member would also be reported for each class below the one
    /// that declares it.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const string Heading = "### Who overrides what in the round managers";

    /// <summary>
    /// The order here is that of the columns, and it also decides which class's members come first
    /// in the table.
    /// </summary>
    private static readonly Type[] Managers =
    [
        typeof(BASE_ROUND_MANAGER),
        typeof(FIRST_ROUND_MANAGER),
        typeof(SINGLE_PLAYER_FIRST_ROUND_MANAGER),
        typeof(MULTIPLAYER_FIRST_ROUND_MANAGER),
        typeof(FINAL_ROUND_MANAGER),
        typeof(SINGLE_PLAYER_FINAL_ROUND_MANAGER),
        typeof(MULTIPLAYER_FINAL_ROUND_MANAGER),
    ];

    // The map in the architecture notes is written by hand; a member added, dropped or overridden anew must show in it.
    [Fact]
    public void The_architecture_notes_map_every_virtual_member_of_the_round_managers_as_the_code_has_it()
    {
        Assert.Equal(string.Join('\n', Rows()), string.Join('\n', Written()));
    }

    /// <summary>"member | from | a cell for each manager": a, v or o where it is abstract, virtual or overridden.</summary>
    private static IEnumerable<string> Rows()
    {
        // The sorted key sets the row order the notes must follow: declaring class, then member
        // name.
        var cells = new SortedDictionary<(int Family, string From, string Member), string[]>();
        foreach (var (column, manager) in Managers.Index())
        {
            foreach (var method in manager.GetMethods(Declared).Where(method => method.IsVirtual))
            {
                // For an override this is the class that first declared the member, which tells
                // "o" from "v" and "a".
                var origin = method.GetBaseDefinition().DeclaringType!;
                // A plain method that implements an interface is virtual and final to the runtime,
                // though no class can override it.
                if (method.IsFinal && origin == manager)
                {
                    continue;
                }
                // The getter and setter of a property lose their prefix and so share one row.
                var member = method.IsSpecialName ? method.Name[(method.Name.IndexOf('_') + 1)..] : method.Name;
                // A member that comes from a class outside the list gets index 7 and sorts after
                // the managers' own.
                var key = (Array.IndexOf(Managers, origin) is var at and >= 0 ? at : Managers.Length, origin.Name, member);
                if (!cells.TryGetValue(key, out var row))
                {
                    cells[key] = row = [.. Managers.Select(_ => "")];
                }
                row[column] = origin != manager ? "o" : method.IsAbstract ? "a" : "v";
            }
        }
        return cells.Select(pair => string.Join(" | ", [pair.Key.Member, pair.Key.From, .. pair.Value]));
    }

    private static IEnumerable<string> Written()
    {
        var notes = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "architecture.md"));
        Assert.Contains(Heading, notes);
        // Only rows that open with a backquoted name count, which leaves out the table's head. An
        // empty last cell needs a space between its bars, since Trim would take two adjoining bars
        // and lose the cell.
        return notes.SkipWhile(line => line != Heading).Skip(1).TakeWhile(line => !line.StartsWith('#'))
            .Where(line => line.StartsWith("| `", StringComparison.Ordinal))
            .Select(line => string.Join(" | ", line.Trim('|').Split('|').Select(cell => cell.Trim().Trim('`'))));
    }
}
