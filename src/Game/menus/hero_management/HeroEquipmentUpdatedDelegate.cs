namespace Vantor.KeldraARPG1.Panels;

/// <summary>The hero's worn equipment changed, so the preview figure must be dressed again.</summary>
public delegate void HeroEquipmentUpdatedDelegate();
