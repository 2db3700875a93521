namespace Quorvel.Game.Tests;

/// <summary>Tests that need a world but none of the game's managers. There is one current world, so they take turns.</summary>
[Collection(nameof(ToolkitTest))]
[CollectionDefinition(nameof(ToolkitTest), DisableParallelization = true)]
public class ToolkitTest
{
    /// <summary>At this size a canvas unit is a pixel.</summary>
    protected HeadlessDisplay Display { get; } = new(1152, 2048);

    public ToolkitTest()
    {
        World.Start(new Host { DataFolder = "", Display = Display });
        Canvas = Canvas.Create();
        Scenes.Active.Add(Canvas);
    }

    protected Canvas Canvas { get; }

    protected static Box Sized(float width, float height) => new() { SizeDelta = new(width, height) };

    protected static void Frames(int count = 2)
    {
        for (var i = 0; i < count; i++)
        {
            World.Current.Step(1 / 60f);
        }
    }

    /// <summary>Puts a component, on a box, in the middle of the canvas.</summary>
    protected T Show<T>(T component, Box? box = null) where T : Component
    {
        Canvas.Add((box.OrNull() ?? Sized(300, 700)).With(component));
        Frames();
        return component;
    }

    /// <summary>Drags sideways from the middle of the screen, and rests for some frames before letting go.</summary>
    protected static void Swipe(float distance, int frames, int rest = 0)
    {
        Vector2 At(float share) => Screen.Size / 2 + new Vector2(distance * share, 0);
        Input.Send(new InputEvent(InputKind.PointerDown, At(0)));
        for (var i = 1; i <= frames; i++)
        {
            Input.Send(new InputEvent(InputKind.PointerMove, At((float)i / frames)));
            Frames(1);
        }
        Frames(rest);
        Input.Send(new InputEvent(InputKind.PointerUp, At(1)));
        Frames(120);
    }
}
