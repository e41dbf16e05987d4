namespace Ridgeline.Game;

/// <summary>Hides the banner when the survival scene starts.</summary>
public sealed class HideInfBanners : Ridgeline.Engine.Behaviour
{
    protected override void OnStart() => AdmobController.instance?.HideBanner();
}
