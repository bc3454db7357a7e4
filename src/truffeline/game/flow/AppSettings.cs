/// <summary>Asks for sixty pictures a second, whatever the monitor's rate.</summary>
public sealed class AppSettings : Behaviour
{
    protected override void OnCreate()
    {
        Display.WaitsForMonitor = false;
        Display.PictureRate = 60;
    }
}
