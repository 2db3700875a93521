namespace Quorvel.Game;

/// <summary>For a button that leads straight to a scene.</summary>
public class LOAD_SCENE : Component
{
    public string sceneString = "";

    public void LoadScene()
    {
        if (sceneString != "")
        {
            Scenes.Load(sceneString);
        }
    }
}
