using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>The publishing layer's class-wide state as a fresh process has it.</summary>
public static class PublishingState
{
    /// <summary>Forgets the SDK manager, the callback receiver, the plug-in layer, the Java side and the cached settings records.</summary>
    public static void Reset()
    {
        HARBEXMgr.ResetStatics();
        HarbexEventSystem.ResetStatics();
        OVPCore.ResetStatics();
        HarbexUtils.ResetStatics();
        HarbexSerializedData.ResetInstance();
        HarbexInternalSettingsData.ResetInstance();
        AndroidPermissionsWrapper.ResetStatics();
        NoHARBEXAndroidPermissionsWrapper.ResetStatics();
        ZuvoFlurry.ResetStatics();
        ZuvoGcGpgsService.ResetStatics();
        PolicyPages.Reset();
        JavaBridge.Reset();
        NativePlatform.Reset();
    }
}
