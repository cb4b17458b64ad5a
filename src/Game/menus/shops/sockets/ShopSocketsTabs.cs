/*
 * Numbers the socket shop's tabs explicitly, infusing 0 and extracting 1.
 */
namespace Vantor.KeldraARPG1.Scenes;

public enum ShopSocketsTabs
{
    Infuse = 0,
    Extract = 1,
}
