namespace Vantor.KeldraARPG1.Common;

/// <summary>What happened in one act-5 dungeon run; saved with the active quest under the field names.</summary>
public class Act5Stats
{
    public int HeroLevel;
    public long TimeStartTicks;
    public long TimeEndTicks;
    public int ConsumablesUsed;
    public int ReviveCount;
    public int EnemiesKilled;
    public int LeadersKilled;
    public long HeroDealtDamage;
    public int HeroDealtHits;
    public long AllyDealtDamage;
    public int AllyDealtHits;
    public long EnemyDealtDamage;
    public int EnemyDealtHits;
}
