namespace EmberQuest.Engine;

/// <summary>What a walk over one canvas's widgets does at each shown object.</summary>
internal interface IUiVisitor
{
    /// <summary>An object on the way down, with its frame and the nearest pointer handler on it or above it.</summary>
    void Enter(SceneObject obj, in UiFrame frame, UiElement? handler);

    /// <summary>The same object once its children are done.</summary>
    void Leave(SceneObject obj, in UiFrame frame);
}
