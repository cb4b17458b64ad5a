/*
 * Names the journal's two pages; Active, being zero, is the default.
 */
namespace Vantor.KeldraARPG1.Panels;

public enum HeroDetailsQuestsTabs
{
    Active = 0,
    Completed = 1,
}
