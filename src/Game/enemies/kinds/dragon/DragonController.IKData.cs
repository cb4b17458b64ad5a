using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

public partial class DragonController
{
    /// <summary>The neck's bone chain from the head down to the neck's base, and how it aims.</summary>
    [Serializable]
    public sealed class IKData
    {
        public Transform? target;
        public float weight = 1f;
        public float boneAngleLimit = 30f;
        public Transform? startBone;
        public Transform? endBone;
        public float speed = 3f;
        public Quaternion[] buffer = [];
        public Quaternion[] lastComputed = [];
        public List<Transform> bones = [];
        public Vector3 lookAtFix = new(90f, 90f, 0f);

        /// <summary>The start bone and its parents up to the end bone; a walk that never meets the end bone leaves the chain empty.</summary>
        public void Init()
        {
            bones.Clear();
            buffer = lastComputed = [];
            if (startBone == null)
                return;
            bones.Add(startBone);
            var bone = startBone.parent;
            while (bone != null && bone != endBone)
            {
                bones.Add(bone);
                bone = bone.parent;
            }
            if (bone == null || endBone == null)
            {
                bones.Clear();
                return;
            }
            bones.Add(endBone);
            buffer = new Quaternion[bones.Count];
            lastComputed = new Quaternion[bones.Count];
        }
    }
}
