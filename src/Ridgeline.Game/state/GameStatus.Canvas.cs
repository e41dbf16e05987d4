using Ridgeline.Engine;

namespace Ridgeline.Game;

public static partial class GameStatus
{
    private const string CanvasName = "Canvas";

    /// <summary>The first direct child of the shown "Canvas" called <paramref name="panelName"/>, shown or not; null if none.</summary>
    public static SceneObject? GetCanvasPanel(string panelName) => GetChild(CanvasName, panelName);

    /// <summary>The first direct child called <paramref name="child"/> of the shown object called <paramref name="parent"/>; null if none.</summary>
    public static SceneObject? GetChild(string parent, string child)
    {
        SceneObject? owner = Runtime.Current.Find(parent);
        if (owner == null) return null;
        // Indexed rather than foreach: the list's enumerator through the interface is garbage every frame.
        IReadOnlyList<Transform> children = owner.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].SceneObject.Name == child) return children[i].SceneObject;
        return null;
    }

    /// <summary>Every direct child of the shown object called <paramref name="parent"/>, in order.</summary>
    public static List<SceneObject> GetChildren(string parent)
    {
        var children = new List<SceneObject>();
        SceneObject? owner = Runtime.Current.Find(parent);
        if (owner == null) return children;
        foreach (Transform child in owner.Transform.Children) children.Add(child.SceneObject);
        return children;
    }

    /// <summary>Hides every direct child of "Canvas".</summary>
    public static void HideAllCanvasPanels()
    {
        SceneObject? canvas = Runtime.Current.Find(CanvasName);
        if (canvas == null) return;
        foreach (Transform child in canvas.Transform.Children) child.SceneObject.SetActive(false);
    }

    /// <summary>Shows one panel of "Canvas" alone and makes it the current screen; returns it (null for an unknown name).</summary>
    public static SceneObject? SetCanvasScreen(string panelName)
    {
        HideAllCanvasPanels();
        SceneObject? panel = GetCanvasPanel(panelName);
        if (panel == null) Runtime.Current.Log.Error($"The canvas has no panel \"{panelName}\".");
        panel?.SetActive(true);
        CurrentScreen = panelName;
        return panel;
    }

    /// <summary>Back navigation: from a menu screen to its parent with the click sound; nothing during play.</summary>
    public static void GoBackCanvas()
    {
        string? target = BackTarget(CurrentScreen);
        if (target == null) return;
        AudioList.PlayAudio(AudioList.BUTTON_CLICK);
        SetCanvasScreen(target);
    }

    /// <summary>The screen the back key and the back buttons lead to from <paramref name="screen"/>, or null where back does nothing.</summary>
    public static string? BackTarget(string screen) => screen switch
    {
        ScreenList.EXIT => ScreenList.MAIN_MENU,
        ScreenList.MAIN_MENU => ScreenList.EXIT,
        ScreenList.SETTING => ScreenList.MAIN_MENU,
        ScreenList.CONTROLS => ScreenList.SETTING,
        ScreenList.STICK => ScreenList.CONTROLS,
        ScreenList.GRAPHICS => ScreenList.SETTING,
        ScreenList.SELECT_MAP => ScreenList.MAIN_MENU,
        ScreenList.PURCHASE_MAP => ScreenList.SELECT_MAP,
        ScreenList.SELECT_WEAPON => ScreenList.SELECT_MAP,
        ScreenList.SELECT_WAVE => ScreenList.SELECT_MAP,
        _ => null,
    };
}
