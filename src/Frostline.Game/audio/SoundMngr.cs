using Frostline.Engine.Audio;
using Frostline.Engine.Core;

namespace Frostline.Game.audio;

/// <summary>Music and weapon sounds; every static operation is harmless without an instance. (Contract stub.)</summary>
public sealed class SoundMngr : Component
{
    public static SoundMngr? ins;
    public static float fVolumeMenu = 0.8f;
    public static float fVolumeGame = 0.4f;

    public static void StartGame() { }
    public static void StartMusic() { }
    public static void StopMusic() { }
    public static void SetMusicVolume(float fVolume) { }
    public static void StartMachineGun() { }
    public static void StopMachineGun() { }
    public static void StartTesla() { }
    public static void StopTesla() { }
    public static void StartSpray() { }
    public static void StopSpray() { }
    public static AudioSource? PlayRocket() => null;
    public static AudioSource? PlayPlasma() => null;
    public static void PlayExplosion() { }
    public static void PlayIce() { }

    /// <summary>The UI click every button makes.</summary>
    public static void PlayClick() { }
}
