/*
 * Checks how key presses are packed into a byte, one bit for each entry of keyEvents, between
 * starting and stopping a recording. The input scene, the level controller and the scenes-loaded
 * event are set up before the packer is added. Each press then runs one frame before the byte is
 * read.
 */
using KelEngine.Input;
using KelEngine.Network.Helpers;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Testing;
using static KelEngine.Input.InputManager.KeyEvent;

namespace Wildkin.Client.Tests.Net;

public sealed class KeyPackerTests
{
    [Fact]
    public void AByteHoldsTheKeysOfOneRecordingWindow()
    {
        using var rig = new NetworkRig(new ScriptedPeer());
        var keys = new Keys();
        rig.Host.Engine.Scenes.Define("Input", scene => scene.Add("Keys").Add(keys));
        rig.Host.Engine.Scenes.LoadAdditive("Input");
        rig.Host.Step();
        rig.Host.Add(new BaseLevelController { networkManager = rig.Network });
        EventAggregator.OnScenesLoaded.Force(this);
        var packer = rig.Host.Add(new KeyPacker { keyEvents = [firstAbilityUse, secondAbilityUse, chat] });

        byte Press(params InputManager.KeyEvent[] pressed)
        {
            Array.ForEach(pressed, keys.Press);
            rig.Host.Step();
            return packer.PackData();
        }

        Assert.Equal(0, Press(firstAbilityUse));
        packer.StartRecording();
        // The second entry sets bit 1. The third ability's key is not in keyEvents and leaves no
        // trace.
        Assert.Equal(0b010, Press(secondAbilityUse, thirdAbilityUse));
        packer.StartRecording();
        // Starting again during a recording keeps the bits so far, so chat's bit 2 joins bit 1.
        Assert.Equal(0b110, Press(chat));
        packer.StopRecording();
        // After the stop the byte remains readable, but new keys are not added.
        Assert.Equal(0b110, Press(firstAbilityUse));
        packer.StartRecording();
        packer.Enabled = false;
        Assert.Equal(0, Press(firstAbilityUse));
    }

    /// <summary>
    /// Exposes the protected SetKeyDown, so that a test can press keys without a device.
    /// </summary>
    private sealed class Keys : InputManager
    {
        public void Press(KeyEvent key) => SetKeyDown(key);

        public override Vector2 GetDirectionToCursor(Vector2 prevDirection) => prevDirection;

        public override float GetRadiusToCursor() => 0;
    }
}
