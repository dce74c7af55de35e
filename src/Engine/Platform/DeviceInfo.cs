namespace EmberQuest.Engine;

// PLACEHOLDER: the platform helper completes this file.
public class DeviceInfo
{
}
