using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The status panel: level, attack, defence, current HP and MP, experience and training
/// progress. <see cref="Open"/> shows and fills it, <see cref="Close"/> hides it; while it is
/// shown it refreshes every frame.
/// </summary>
public sealed class StatusText : Component
{
    public SceneObject? status;
    public UiLabel? lv;
    public UiLabel? atk;
    public UiLabel? def;
    public UiLabel? hp;
    public UiLabel? mp;
    public UiLabel? exp;
    public UiLabel? t_lv;
    public UiLabel? t_exp;

    public void Open()
    {
        status?.SetActive(true);
        Refresh();
    }

    public void Close() => status?.SetActive(false);

    protected override void Frame()
    {
        if (status is { ActiveInHierarchy: true }) Refresh();
    }

    /// <summary>Fills the labels from the record and the player's derived stats.</summary>
    public void Refresh()
    {
        if (Database.Instance is not { } db || Player.Instance is not { } p) return;
        Set(lv, db.Level);
        Set(atk, p.atk);
        Set(def, p.def);
        Set(hp, db.Hp);
        Set(mp, db.Mp);
        Set(exp, db.Exp);
        Set(t_lv, p.t_level);
        Set(t_exp, db.T_exp);
    }

    static void Set(UiLabel? label, int value)
    {
        label?.SetGroupedNumber(value);
    }
}
