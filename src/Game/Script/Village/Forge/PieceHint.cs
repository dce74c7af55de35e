using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Fills the empty middle of an equipment panel: while no slot is selected it shows a line asking
/// for a piece and hides the parts that only mean something with a piece (the forge's arrow).
/// </summary>
public sealed class PieceHint : Component
{
    public const string English = "Choose a piece", Korean = "장비를 선택하세요";

    /// <summary>The panel's selected slot; null while none is.</summary>
    public Func<EquipSlot?>? selected;
    public SceneObject? hint;
    public SceneObject? withPiece;

    protected override void Frame()
    {
        bool none = selected?.Invoke() == null;
        if (hint != null && hint.ActiveSelf != none) hint.SetActive(none);
        if (withPiece != null && withPiece.ActiveSelf == none) withPiece.SetActive(!none);
    }
}
