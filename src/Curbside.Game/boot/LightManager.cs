using Curbside.Engine;

namespace Curbside.Game.Boot;

/// <summary>Keeps one scene light across scene loads: the light of a reloaded home scene switches itself off.</summary>
[ClassState]
public sealed class LightManager : Behaviour
{
    public static LightManager? instance { get; private set; }

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed)
        {
            GameObject.SetActive(false);
            return;
        }

        instance = this;
        World.DontDestroyOnLoad(GameObject);
    }

    internal static void ResetStatics() => instance = null;
}
