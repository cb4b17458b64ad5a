using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.App.Demos;

/// <summary>One figure of the equipment gallery: its sex, the armour it wears in one set's colours, what it holds.</summary>
internal sealed record GalleryOutfit(bool Female, int SetNumber, KDConsts.EquipCardTypes[] Armour, KDConsts.EquipCardTypes[] Held);
