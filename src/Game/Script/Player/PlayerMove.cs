using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: the player's movement, basic attack and death (filled in with the movement work).
public sealed class PlayerMove : Singleton<PlayerMove>
{
    public Database? db;
    public Player? player;
    public RigidBody? rigid;
    public Animator? animator;
    public bool inputLeft, inputRight, inputJump, inputJump2, inputAttack, inputUp, inputDown, inputTalk;
    public bool stand = true;
    public bool ladderUp;
    public bool die;
    public bool attackTime;
    public int jumpCount;
}
