namespace Hoshizora.Game.Minique;

/// <summary>The statistics of one combatant. The Max values are worked out first; during a battle only HP and MP move.</summary>
public sealed class MiniqueStatus
{
    public string Name = "";
    public long Lv = 1;
    public long HP;
    public long MaxHP;
    public long MP;
    public long MaxMP;
    public long Attack;
    public long MaxAttack;
    public long Speed;
    public long MaxSpeed;

    public void ParamCopy(MiniqueStatus status)
    {
        Name = status.Name;
        Lv = status.Lv;
        HP = status.HP;
        MaxHP = status.MaxHP;
        MP = status.MP;
        MaxMP = status.MaxMP;
        Attack = status.Attack;
        MaxAttack = status.MaxAttack;
        Speed = status.Speed;
        MaxSpeed = status.MaxSpeed;
    }

    public void SetMax()
    {
        HP = MaxHP;
        MP = MaxMP;
        Attack = MaxAttack;
        Speed = MaxSpeed;
    }
}
