/*
 * Compares the state names that components declare with the states their animators have, and logs
 * an error for each one missing. Check walks the components under the roots; for each type, Claims
 * works out once by reflection which members hold animators and names, and Read then fetches their
 * values from each instance. A missing state is only logged and the walk goes on, but an attribute
 * that names a member the type lacks throws out of Check.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine;

/// <summary>
/// Checks a tree as it is built: every state that an animator leads to, and every state that a behaviour says it plays
/// with <see cref="PlaysAttribute"/>, must be on that animator. Each one missing is an error that names it.
/// </summary>
internal static class StateCheck
{
    /// <summary>
    /// Each level of a type is searched by itself, because reflection on a derived type leaves out
    /// the private members of its bases. DeclaredOnly keeps inherited members from turning up
    /// twice.
    /// </summary>
    private const BindingFlags Members =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Holds members, not values, so one entry serves every instance of a type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Claim[]> claims = new();

    public static void Check(IEnumerable<Node> roots)
    {
        foreach (var component in roots.SelectMany(root => root.GetAllBelow<Component>()))
        {
            if (component is Animator animator)
            {
                foreach (var missing in animator.MissingStates())
                {
                    Log.Error($"{animator} leads to \"{missing}\", a state that it does not have.");
                }
            }
            foreach (var claim in claims.GetOrAdd(component.GetType(), Claims))
            {
                // Names held in a member are read from this instance and added to the attribute's
                // own: states "a" with a list of "b" and "" gives "a", "b" and "", of which the
                // last is skipped below. A null member adds none.
                var states = claim.Names is null ? claim.States : [.. claim.States, .. Read(component, claim.Names) switch
                {
                    string one => [one],
                    IEnumerable<string> many => many,
                    _ => [],
                }];
                foreach (var played in AnimatorsIn(Read(component, claim.Animator)))
                {
                    foreach (var state in states.Where(state => state.Length > 0 && !played.Has(state)))
                    {
                        Log.Error($"{component} plays \"{state}\" on {claim.Animator.Name}, but {played} has no such state.");
                    }
                }
            }
        }
    }

    private static object? Read(Component component, MemberInfo member)
    {
        try
        {
            return member is FieldInfo field ? field.GetValue(component) : ((PropertyInfo)member).GetValue(component);
        }
        catch (TargetInvocationException exception)
        {
            // Reflection wraps what a property's getter throws, so the inner exception is the one
            // worth logging. The null returned then counts as no animator or no names, and the
            // check carries on.
            Log.Exception(exception.InnerException ?? exception, $"{component}.{member.Name}");
            return null;
        }
    }

    /// <summary>
    /// A member that is null, or holds something else, gives no animators, so its claim passes
    /// without an error.
    /// </summary>
    private static IEnumerable<Animator> AnimatorsIn(object? value) => value switch
    {
        Animator one when one != null => [one],
        IEnumerable<Animator?> many => many.Where(one => one != null).Select(one => one!),
        _ => [],
    };

    private static Claim[] Claims(Type type)
    {
        var found = new List<Claim>();
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            foreach (var member in level.GetFields(Members).Cast<MemberInfo>().Concat(level.GetProperties(Members)))
            {
                // With On, the member holds the names, and the animator is elsewhere.
                found.AddRange(member.GetCustomAttributes<PlaysAttribute>().Select(plays =>
                    plays.On is null ? new Claim(member, plays.States, null)
                        : new Claim(Member(type, level, plays.On), plays.States, member)));
            }
            // The loop visits the base classes itself; inheriting here would claim their
            // attributes a second time.
            foreach (var plays in level.GetCustomAttributes<PlaysAttribute>(inherit: false))
            {
                found.Add(new Claim(Member(type, level, plays.On), plays.States, null));
            }
        }
        return [.. found];
    }

    private static MemberInfo Member(Type type, Type marked, string? name)
    {
        // The search starts at the component's own type, not at the marked class, so an attribute
        // on a base class can name a member that only a derived class declares. A null name skips
        // the loop and throws, so an attribute on a class must set On.
        for (var level = type; name is not null && level is not null; level = level.BaseType)
        {
            var member = level.GetField(name, Members) as MemberInfo ?? level.GetProperty(name, Members);
            if (member is not null)
            {
                return member;
            }
        }
        throw new InvalidOperationException($"{marked.Name} plays states on \"{name}\", which it lacks.");
    }

    /// <summary>
    /// Names is null when the states come from the attribute alone.
    /// </summary>
    private sealed record Claim(MemberInfo Animator, IReadOnlyList<string> States, MemberInfo? Names);
}
