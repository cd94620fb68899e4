namespace Frostline.Content.Sound.Dsp;

/// <summary>A one-pole low-pass; the high-pass is the input minus it.</summary>
public struct OnePole
{
    public float Coef;
    public float State;

    public OnePole(float cutoffHz, int sampleRate) : this() => SetCutoff(cutoffHz, sampleRate);

    public void SetCutoff(float cutoffHz, int sampleRate) =>
        Coef = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);

    public float Low(float x) => State += Coef * (x - State);

    public float High(float x) => x - Low(x);
}
