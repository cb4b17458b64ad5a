using System.Collections;
using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// An item lying on a map. It only reports the hero's touch to the map, which decides what the pick-up gives and
/// then tells it to leave the game. Loot may fly to the hero: once the hero has come within
/// <see cref="AUTOPICKUP_RADIUS"/> and <see cref="AUTOPICKUP_DELAY"/> has passed, it moves towards the hero while
/// the hero is nearer than <see cref="FlightReach"/>, until it reaches the hero's feet, where the touch takes it.
/// </summary>
public class PickableObject : Behaviour
{
    public const float WAIT_BEFORE_DESTROY = 3f;
    public const float AUTOPICKUP_DELAY = 3f;
    public const float AUTOPICKUP_SPEED = 12f;
    public const float AUTOPICKUP_RADIUS = 5f;

    /// <summary>Beyond this distance an armed item waits where it is.</summary>
    public const float FlightReach = AUTOPICKUP_RADIUS * 2.5f;

    /// <summary>Nearer than this to the hero the flight is over.</summary>
    public const float FlightArrival = 0.5f;
    public const string AutoPickupName = "AUTOPICKUP";
    public const string AutoVolumeName = "AUTO";
    public const string LeverTrigger = "Trigger";

    public KDConsts.DropItemsSource Source;

    /// <summary>An equipment drop; its card is built only when picked up, from the equipment fields.</summary>
    public bool IsEquipment;
    public KDConsts.ItemCardTypes ItemType;
    public KDConsts.EquipCardTypes EquipmentType;
    public int EquipmentAffixesSlots;
    public int EquipmentAffixesCount;
    public KDConsts.EquipRarities EquipmentRarity;
    public int EquipmentSetNumber;
    public bool EquipmentIsUnidentified;
    public int GoldAmount;
    public int IthralsAmount;

    /// <summary>A map script decides when this one goes, not the hero touching it.</summary>
    public bool IsManuallyControlled;

    /// <summary>The id a counter task records when this quest item is picked, so a reloaded map does not offer it again.</summary>
    public int QuestCounterId;

    /// <summary>The visible item (required); the effect shown when it is picked; an optional highlight hidden when it goes.</summary>
    public GameObject? Pickable;
    public GameObject? PickupEffect;
    public GameObject? OptPickableEffect;
    public bool IsRemoved;
    public bool DontDisplayPickupPanel;

    /// <summary>A lever or switch that stays in the scene once used.</summary>
    public bool DontDestroyWhenPicked;
    public float autoPickupDelay;
    public bool isAutoPickupActivated;
    public bool isAutoPickupCompleted;

    protected override void Awake()
    {
        base.Awake();
        if (Pickable != null)
            Pickable.SetActive(true);
        if (PickupEffect != null)
            PickupEffect.SetActive(false);
        if (IsManuallyControlled && GetComponent<Collider>() is { } volume)
            Destroy(volume);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (IsManuallyControlled || IsRemoved || other == null || other.GetComponent<HeroController>() is not { } hero)
            return;
        GameScene.Instance?.PickablePicked(this, hero);
    }

    /// <summary>The item leaves the game: hidden (or, for a lever, pulled and kept), then destroyed a moment later.</summary>
    public void RemoveFromGame(bool isPickedUp)
    {
        IsRemoved = true;
        try
        {
            if (!DontDestroyWhenPicked)
            {
                foreach (Transform child in transform)
                    child.gameObject.SetActive(false);
            }
            else if (ItemType == KDConsts.ItemCardTypes.QuestLever)
            {
                PlayLeverAnimation();
            }
            if (isPickedUp && PickupEffect != null)
                PickupEffect.SetActive(true);
            if (OptPickableEffect != null)
                OptPickableEffect.SetActive(false);
            if (GetComponent<MinimapIcon>() is { } icon)
                Destroy(icon);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, false);
        }
        if (!DontDestroyWhenPicked)
            StartCoroutine(DestroyLater());
    }

    /// <summary>Arms the flight to the hero: a volume round the item that the hero's first entry starts it from.</summary>
    public void EnableAutoPickup()
    {
        if (IsManuallyControlled || IsRemoved)
            return;
        try
        {
            var holder = new GameObject(AutoPickupName);
            holder.transform.SetParent(transform, false);
            holder.transform.localPosition = Vector3.Zero;
            holder.transform.localRotation = Quaternion.Identity;
            holder.transform.localScale = Vector3.One;
            var volumeObject = new GameObject(AutoVolumeName);
            volumeObject.transform.SetParent(holder.transform, false);
            var sphere = volumeObject.AddComponent<SphereCollider>();
            sphere.isTrigger = true;
            sphere.radius = AUTOPICKUP_RADIUS;
            volumeObject.AddComponent<RegionTriggerController>().SetMask(KDContext.Layers.HeroMask).TriggerEnterered += AutoPickup_TriggerEnterered;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, false);
        }
    }

    /// <summary>Pulls a lever: its animator's one trigger.</summary>
    public void PlayLeverAnimation()
    {
        try
        {
            GetComponentInChildren<Animator>(true)?.SetTrigger(LeverTrigger);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, false);
        }
    }

    /// <summary>The hero's own body spends the volume; another body on the hero's layer leaves it waiting for the hero.</summary>
    private bool AutoPickup_TriggerEnterered(GameObject me, Collider other)
    {
        if (other.GetComponent<HeroController>() == null)
            return false;
        if (!IsRemoved && !isAutoPickupActivated)
        {
            autoPickupDelay = 0f;
            isAutoPickupActivated = true;
            isAutoPickupCompleted = false;
        }
        return true;
    }

    protected override void Update()
    {
        base.Update();
        if (!isAutoPickupActivated || isAutoPickupCompleted || IsRemoved)
            return;
        try
        {
            var map = GameScene.Instance;
            if (map == null || map.heroController == null || !map.IsInputEnabled)
                return;
            if (autoPickupDelay < AUTOPICKUP_DELAY)
            {
                autoPickupDelay += Time.deltaTime;
                return;
            }
            var hero = map.heroController.transform.position;
            var at = transform.position;
            float distance = Vector3.Distance(at, hero);
            if (distance >= FlightReach)
                return;
            float step = MathF.Min(distance, AUTOPICKUP_SPEED * Time.deltaTime);
            if (distance > 0f)
                transform.position = at + (hero - at) / distance * step;
            if (Vector3.Distance(transform.position, hero) < FlightArrival)
                isAutoPickupCompleted = true;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error pickable update");
        }
    }

    private IEnumerator DestroyLater()
    {
        yield return new WaitForSeconds(WAIT_BEFORE_DESTROY);
        Destroy(gameObject);
    }
}
