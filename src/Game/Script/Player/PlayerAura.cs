using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The worn aura, drawn with the player: when it starts it puts the picture of the aura the
/// record says is worn (1 to 17) on the sprite of <see cref="aura"/>; with none worn the sprite
/// keeps its own picture. Without scene data it takes the player's "Aura" child and the pictures
/// "Image/Aura/1" … "Image/Aura/17".
/// </summary>
public sealed class PlayerAura : Singleton<PlayerAura>
{
    public const int Count = 17;
    public const string AuraChildName = "Aura";
    const string PictureRoot = "Image/Aura/";

    public SceneObject? aura;
    public Picture?[] sprite = new Picture?[Count];

    public static string PicturePath(int number) => PictureRoot + number;

    protected override void Created()
    {
        aura ??= Object.FindChild(AuraChildName);
        for (int i = 0; i < sprite.Length; i++)
            sprite[i] ??= World.Pictures.Find(PicturePath(i + 1));
    }

    protected override void Started()
    {
        var db = Database.Instance;
        if (db == null) return;
        int worn = db.AuraEquip;
        if (worn > 0 && worn <= sprite.Length) Show(sprite[worn - 1]);
    }

    /// <summary>Puts a picture on the aura's sprite.</summary>
    public void Show(Picture? picture)
    {
        var target = aura?.Get<Sprite>();
        if (target != null) target.Picture = picture;
    }
}
