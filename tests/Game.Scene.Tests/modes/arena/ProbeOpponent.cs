using Vantor.KeldraARPG1.Modes.Arena;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>An opponent whose decision and block steps a test can run one at a time, with the frame time it chooses.</summary>
internal sealed class ProbeOpponent : TrollFightController
{
    public void Decide(float dt) => CalculateAction(dt);

    public void Block(float dt) => UpdateBlock(dt);

    public bool RequestsAttack => requestAttack;

    public bool RequestsBlock => requestBlock;

    public new float movementCheckTime
    {
        get => base.movementCheckTime;
        set => base.movementCheckTime = value;
    }

    public void ForgetDecisions()
    {
        requestAttack = false;
        requestBlock = false;
        IsBlockingH = false;
        movementCheckTime = 0f;
        attackCheckTime = 0f;
    }
}
