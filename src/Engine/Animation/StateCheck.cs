using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine;

/// <summary>
/// Checks a tree as it is built: every state that an animator leads to, and every state that a behaviour says it plays
/// with <see cref="PlaysAttribute"/>, must be on that animator. Each one missing is an error that names it.
/// </summary>
internal static class StateCheck
{
    private const BindingFlags Members =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (MemberInfo Member, IReadOnlyList<string> States)[]> marked = new();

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
            foreach (var (member, states) in marked.GetOrAdd(component.GetType(), Marked))
            {
                foreach (var played in AnimatorsIn(component, member))
                {
                    foreach (var state in states.Where(state => !played.Has(state)))
                    {
                        Log.Error($"{component} plays \"{state}\" on {member.Name}, but {played} has no such state.");
                    }
                }
            }
        }
    }

    private static IEnumerable<Animator> AnimatorsIn(Component component, MemberInfo member)
    {
        object? value;
        try
        {
            value = member is FieldInfo field ? field.GetValue(component) : ((PropertyInfo)member).GetValue(component);
        }
        catch (TargetInvocationException exception)
        {
            Log.Exception(exception.InnerException ?? exception, $"{component}.{member.Name}");
            return [];
        }
        return value switch
        {
            Animator one when one != null => [one],
            IEnumerable<Animator?> many => many.Where(one => one != null).Select(one => one!),
            _ => [],
        };
    }

    private static (MemberInfo, IReadOnlyList<string>)[] Marked(Type type)
    {
        var found = new List<(MemberInfo, IReadOnlyList<string>)>();
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            foreach (var member in level.GetFields(Members).Cast<MemberInfo>().Concat(level.GetProperties(Members)))
            {
                found.AddRange(member.GetCustomAttributes<PlaysAttribute>().Select(plays => (member, plays.States)));
            }
            foreach (var plays in level.GetCustomAttributes<PlaysAttribute>(inherit: false))
            {
                var member = Member(type, plays.On)
                    ?? throw new InvalidOperationException($"{level.Name} plays states on \"{plays.On}\", which it lacks.");
                found.Add((member, plays.States));
            }
        }
        return [.. found];
    }

    private static MemberInfo? Member(Type type, string? name)
    {
        for (var level = type; name is not null && level is not null; level = level.BaseType)
        {
            var member = level.GetField(name, Members) as MemberInfo ?? level.GetProperty(name, Members);
            if (member is not null)
            {
                return member;
            }
        }
        return null;
    }
}
