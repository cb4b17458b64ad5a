using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>The scene objects a map script finds by name below the map's root, inactive ones included.</summary>
public static class StoryLookups
{
    /// <summary>The named object; a map that lacks it says so once in the log.</summary>
    public static GameObject? Named(GameObject root, string name)
    {
        var found = root.FindByName(name);
        if (found != null && found != root)
            return found;
        Debug.LogWarning(root.name + " is missing the object " + LogHelper.Quote(name));
        return null;
    }

    /// <summary>The cut-scene timeline of the named object; an object that has none yet gets an empty one for the script to author.</summary>
    public static PlayableDirector? Cutscene(GameObject root, string name)
    {
        var holder = Named(root, name);
        if (holder == null)
            return null;
        return holder.GetComponent<PlayableDirector>() ?? holder.AddComponent<PlayableDirector>();
    }
}
