using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// Dresses a male and a female preview model, before the first frame, with the armour pieces laid out in the
/// scene under each one's container. Does nothing per frame.
/// </summary>
public class EquipmentPreviewInitializer : Behaviour
{
    public GameObject? male1;
    public GameObject? female1;
    public GameObject? maleEquipsContainer;
    public GameObject? femaleEquipsContainer;

    protected override void Start()
    {
        base.Start();
        if (male1 != null && maleEquipsContainer != null)
            HeroInitializerUtils.MountEquipments(male1, maleEquipsContainer);
        if (female1 != null && femaleEquipsContainer != null)
            HeroInitializerUtils.MountEquipments(female1, femaleEquipsContainer);
    }
}
