/*
 * Reads the carrier once, in Start, so the carrier must already be in the scene with its flags
 * set; a flag assigned to it later does not reach this material.
 */
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>Shows one of the carrier's two flag pictures on its object's renderer.</summary>
public sealed class SetShield : Component, IStart
{
    public bool player { get; init; }
    public AguantaInfo? infoScript { get; internal set; }
    public SceneObject? info { get; internal set; }

    public void Start()
    {
        info = Runtime.Scene.Find(AguantaInfo.ObjectName);
        infoScript = info!.GetComponent<AguantaInfo>();
        Object.GetRequiredComponent<MeshRenderer>().Material!.MainTexture = player ? infoScript!.banderaPlayer : infoScript!.banderaCPU;
    }
}
