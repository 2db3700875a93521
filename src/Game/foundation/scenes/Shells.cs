namespace Quorvel.Game;

/// <summary>The frames that scenes are declared in.</summary>
public static class Shells
{
    /// <summary>
    /// A top-level scene: the main camera, and a canvas with the controller, any content of its own and the black fade.
    /// </summary>
    public static Element[] TopLevel(
        PARENT_SCENE_DATA_DRIVEN controller, IEnumerable<SCENE_DATA> subScenes, params Element[] content)
    {
        foreach (var record in subScenes)
        {
            controller.add_scene_data(record);
        }

        var camera = MainCamera();
        var canvas = CanvasFor(camera, "Canvas", Layers.Screen).With(controller, new OUR_STANDALONE_INPUT_MODULE()).Add(content);

        // An overlay of its own, so that it covers every camera and outlasts the main one being switched off.
        var fade = Canvas.Create("BlackFade", Layers.Fade).With(new InputBlocker());
        controller.fading_black_image = fade.Node.Attach(new Image { Color = Color.Black });
        return [camera, canvas, fade];
    }

    /// <summary>
    /// A plain sub-scene: a canvas whose first child carries the component. It is given the main camera on arrival.
    /// </summary>
    public static Canvas SubScene(Element content, int order = Layers.Screen) => CanvasFor(null, "Canvas", order).Add(content);

    /// <summary>
    /// A whole sub-scene that is all user interface: one root, holding a camera and a canvas that the camera draws. With a
    /// background it hides what cameras of a lower order have drawn.
    /// </summary>
    public static Node WholeSubScene(
        string name, Element content, int order = Layers.Screen, int cameraOrder = 1, Color? background = null)
    {
        var camera = UiCamera($"{name}Camera", cameraOrder, background);
        return new Node(name).Add(camera, CanvasFor(camera, "Canvas", order).Add(content));
    }

    public static Camera MainCamera()
    {
        var camera = UiCamera("MainCamera", order: 0, Color.Black);
        camera.IsMain = true;
        return camera;
    }

    /// <summary>
    /// A flat camera that draws its canvases and no meshes. All of them see one plane, so world positions carry over.
    /// </summary>
    public static Camera UiCamera(string name, int order, Color? background = null)
    {
        var node = new Node(name);
        return node.Attach(
            new Camera { Order = order, Background = background, FlatHalfHeight = Canvas.LongSide / 2, Scope = node });
    }

    public static Canvas CanvasFor(Camera? camera, string name, int order)
    {
        var canvas = Canvas.Create(name, order);
        canvas.Mode = CanvasMode.Camera;
        canvas.Camera = camera;
        return canvas;
    }
}
