/*
 * Checks values that call a handler when a write differs from the recorded value. Floats and
 * vectors allow an error range, and a write within it leaves the record as it was. Watch attaches
 * a list that collects the reported values, and each test compares that list with the expected
 * reports.
 */
using System.Numerics;
using Gymnast.Util.Values;

namespace Gymnast.Game.Tests.Util.Values;

public class DetectableValueTests
{
    private static List<T> Watch<T>(ZuvoDetectableValue<T> value)
    {
        var calls = new List<T>();
        // The handler is assigned after construction, so the starting value is not reported.
        value.onValueChanged = calls.Add;
        return calls;
    }

    [Fact]
    public void IntegerReportsOnlyRealChanges()
    {
        var v = new ZuvoDetectableIntValue(3);
        var calls = Watch(v);
        v.Value = 3;
        v.Value = 4;
        v.Value = 4;
        Assert.Equal(new[] { 4 }, calls);
    }

    [Fact]
    public void FloatComparesWithTheLastReportedValueNotTheLastWrite()
    {
        var v = new ZuvoDetectableFloatValue(0.3f);
        var calls = Watch(v);
        // Successive writes differ by at most about 0.00006, so comparing with the last write
        // would report nothing. Against the record 0.3, the value 0.30012 is out of range and
        // becomes the new record, and 0.30018 is close to that.
        foreach (var x in new[] { 0.30005f, 0.3001f, 0.30006f, 0.30012f, 0.30018f }) v.Value = x;
        Assert.Equal(new[] { 0.30012f }, calls);
    }

    [Fact]
    public void NegativeErrorRangeActsAsPositive()
    {
        var v = new ZuvoDetectableFloatValue(1f, -0.5f);
        var calls = Watch(v);
        v.Value = 1.4f;
        // The record is still 1, as 1.4 was within 0.5 of it; measured from 1.4, this write would
        // have been ignored.
        v.Value = 1.6f;
        Assert.Equal(new[] { 1.6f }, calls);
    }

    [Fact]
    public void NaNIsAChangeEveryTime()
    {
        var v = new ZuvoDetectableFloatValue(0f);
        var calls = Watch(v);
        v.Value = float.NaN;
        // A recorded NaN does not silence the next one.
        v.Value = float.NaN;
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void VectorReportsWhenAnyComponentLeavesTheRange()
    {
        var v = new ZuvoDetectableVector3Value(new Vector3(11, 1, 11));
        var calls = Watch(v);
        v.Value = new Vector3(11.00005f, 1, 11);
        v.Value = new Vector3(11, 1, 11.001f);
        Assert.Equal(new[] { new Vector3(11, 1, 11.001f) }, calls);
    }

    [Fact]
    public void RecordIsRenewedWithoutAHandler()
    {
        var v = new ZuvoDetectableIntValue(1);
        // The record moves to 2 with no handler attached. The later write of 2 is therefore
        // silent, and going back to 1 is reported.
        v.Value = 2;
        var calls = Watch(v);
        v.Value = 2;
        v.Value = 1;
        Assert.Equal(new[] { 1 }, calls);
    }

    [Fact]
    public void ReferencesChangeBetweenNullAndText()
    {
        var v = new ZuvoDetectableValue<string?>(null);
        var calls = Watch(v);
        v.Value = null;
        v.Value = "a";
        v.Value = "a";
        v.Value = null;
        Assert.Equal(new[] { "a", null }, calls);
    }

    [Fact]
    public void HandlerSeesTheRenewedRecordAndMayWriteAgain()
    {
        var v = new ZuvoDetectableBoolValue(false);
        var calls = new List<bool>();
        v.onValueChanged = b =>
        {
            calls.Add(b);
            // The record is already true when the handler runs, so this nested write counts as a
            // change and calls the handler again. It ends there because the second call receives
            // false.
            if (b) v.Value = false;
        };
        v.Value = true;
        Assert.Equal(new[] { true, false }, calls);
        Assert.False(v.Value);
    }
}
