namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Fighting
    {
        /// <summary>The one block kind of the arena.</summary>
        public enum BlockTypes
        {
            High = 0,
        }
    }
}
