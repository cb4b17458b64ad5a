using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Utilities;
using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Stopping and resuming the navigation agent, the map's pause, the complete stop, stun and speed changes.</summary>
public partial class EnemyController
{
    public bool IsAgentStopped => agent == null || agent.isStopped;

    /// <summary>The agent forgets its path and stands; the standing character carves the mesh round it.</summary>
    public virtual void StopAgent()
    {
        try
        {
            if (resumeAgentCoroutine != null)
            {
                StopCoroutine(resumeAgentCoroutine);
                resumeAgentCoroutine = null;
            }
            if (agent != null && agent.enabled)
            {
                agent.ResetPath();
                agent.isStopped = true;
                agent.updatePosition = false;
                agent.updateRotation = false;
                if (obstacle != null && !obstacle.enabled)
                    obstacle.enabled = true;
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error when stop enemy agent");
        }
    }

    public void ResumeAgent()
    {
        if (gameObject.activeInHierarchy)
            resumeAgentCoroutine = StartCoroutine(ResumeAgentCoroutine());
    }

    /// <summary>Resumes a stopped agent unless a resume is already under way.</summary>
    protected void ResumeIfStopped()
    {
        if (IsAgentStopped && agent != null && resumeAgentCoroutine == null)
            ResumeAgent();
    }

    /// <summary>The obstacle goes first and the agent walks again two frame ends later, once the mesh lets it.</summary>
    public virtual IEnumerator ResumeAgentCoroutine()
    {
        if (obstacle != null && obstacle.enabled)
            obstacle.enabled = false;
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        try
        {
            canAction = true;
            if (agent != null && agent.enabled)
            {
                agent.enabled = false;
                agent.enabled = true;
                agent.isStopped = false;
                agent.updatePosition = true;
                agent.updateRotation = true;
                agent.ResetPath();
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error when resume enemy agent");
        }
        resumeAgentCoroutine = null;
    }

    /// <summary>Re-syncs the navigation agent after the character was moved.</summary>
    public virtual void RefreshAgent()
    {
        try
        {
            if (agent != null)
            {
                agent.enabled = false;
                agent.enabled = true;
                if (agent.isActiveAndEnabled)
                    agent.ResetPath();
            }
            if (obstacle != null)
                obstacle.enabled = false;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error refresh agent");
        }
    }

    /// <summary>An auto-reviving ally keeps its agent and only stops being moved by it; others switch it off.</summary>
    public void SetAgentEnabled(bool enabled)
    {
        if (agent == null)
            return;
        if (IsAutoRevive)
        {
            agent.updatePosition = enabled;
            agent.updateRotation = enabled;
        }
        else
            agent.enabled = enabled;
    }

    public virtual void SetPaused(bool isPaused)
    {
        IsPaused = isPaused;
        if (isPaused)
        {
            StopAgent();
            StandStill();
        }
        else
            ResumeAgent();
    }

    /// <summary>The AI stops and the body no longer blocks, without dying: it stays where it stands.</summary>
    public virtual void StopCompletely()
    {
        try
        {
            aiStatus = AIStatuses.None;
            SetAgentEnabled(false);
            SwitchOffBody();
            DestroyAttachedProjectiles();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error in enemy stop completely");
        }
    }

    private void SwitchOffBody()
    {
        if (charCollider != null)
            charCollider.enabled = false;
        if (triggerCollider != null)
            triggerCollider.enabled = false;
        if (obstacle != null)
            obstacle.enabled = false;
    }

    private void DestroyAttachedProjectiles()
    {
        foreach (var projectile in GetComponentsInChildren<ProjectileController>(true))
            Destroy(projectile.gameObject);
    }

    public override void CheckStunned()
    {
        if (IsStaticTower || IsDead || aiStatus == AIStatuses.None)
            return;
        base.CheckStunned();
        if (IsStunned)
            StopAgent();
        else
            ResumeAgent();
    }

    /// <summary>The statistics take the new speed factor and cooldown, and the moving behaviours the new speed.</summary>
    public override void UpdateSpeedFactor()
    {
        if (IsDead || aiStatus == AIStatuses.None || Stats == null || Enemy == null)
            return;
        Stats.UpdateStats(Enemy);
        follow?.UpdateSpeedFactor();
        wander?.UpdateSpeedFactor();
        pursue?.UpdateSpeedFactor();
    }
}
