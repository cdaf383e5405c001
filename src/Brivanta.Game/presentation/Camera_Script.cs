using System.Numerics;
using Brivanta.Game.Players;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>The match camera: glides after its target, widens its view when the user's player leaves the screen.</summary>
public sealed partial class Camera_Script : Component
{
    public Transform? target;
    public Vector3 targetOffsetPos;
    public Vector3 oldPos;
    public Camera? cam;
    public Sphere? sphere;
    public bool viewOK = true;
    public float speed;
}
