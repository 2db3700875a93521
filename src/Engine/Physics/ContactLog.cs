/*
 * Turns the pairs noted during a physics step into contact messages. Note runs while the solver
 * and the trigger pass find pairs; Report then runs once, tells the components and ages the pairs
 * for the next step.
 */
using System.Runtime.InteropServices;

namespace Quorvel.Engine;

/// <summary>Remembers which shapes touch from step to step, and tells their components once the solver is done.</summary>
internal sealed class ContactLog
{
    /// <summary>A pair that parts for no more steps than this has only trembled.</summary>
    private const int GraceSteps = 2;

    private readonly List<Pair> pairs = [];

    public void Note(Shape a, Shape b)
    {
        foreach (ref var pair in CollectionsMarshal.AsSpan(pairs))
        {
            // Either order matches but the stored one stays, so a trigger, noted first, remains A.
            if ((pair.A == a && pair.B == b) || (pair.A == b && pair.B == a))
            {
                pair.StepsApart = 0;
                return;
            }
        }

        pairs.Add(new Pair(a, b, ContactKind.Began, 0));
    }

    public void Report()
    {
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var (a, b, kind, stepsApart) = pairs[i];
            if (stepsApart == 0 && !a.IsTrigger)
            {
                Tell(a, kind, b);
                Tell(b, kind, a);
            }

            // A pair last noted in step 1 reads 1, 2 and 3 in steps 2, 3 and 4, so it is dropped
            // in step 4.
            if (stepsApart <= GraceSteps && a.IsRunning && b.IsRunning)
            {
                // Compacts in place: kept never passes i, so no unread pair is overwritten.
                pairs[kept++] = new Pair(a, b, ContactKind.Stayed, stepsApart + 1);
            }
            else if (a.IsTrigger && b.IsRunning)
            {
                Tell(a, ContactKind.LeftTrigger, b);
            }
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private static void Tell(Shape shape, ContactKind kind, Shape other)
    {
        Tell(shape.Node, kind, other);
        // Components on a node shared by shape and body would otherwise be told twice.
        if (shape.Body is { } body && body.Node != shape.Node)
        {
            Tell(body.Node, kind, other);
        }
    }

    private static void Tell(Node node, ContactKind kind, Shape other)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i].IsRunning)
            {
                node.Components[i].Send(kind, other);
            }
        }
    }

    private record struct Pair(Shape A, Shape B, ContactKind Kind, int StepsApart);
}
