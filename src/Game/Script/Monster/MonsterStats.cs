namespace EmberQuest.Game;

/// <summary>One row of the field monsters' stat table: what a monster of that level has and pays.</summary>
public readonly record struct MonsterStats(int Level, int Hp, int Atk, int Def, int DropExp, int DropCoin);
