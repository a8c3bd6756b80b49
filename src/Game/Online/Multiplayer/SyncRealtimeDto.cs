/*
 * Carries one seed in four bytes; reading passes the present seed as fallback, so an empty message
 * keeps it.
 */
namespace Gymnast.Online;

/// <summary>The match's shared random seed.</summary>
public sealed class SyncRealtimeDto : BaseDto
{
#pragma warning disable IDE1006
    public int randomSeed;
#pragma warning restore IDE1006

    protected override void DoSerialize(List<byte> writer) => Write(writer, randomSeed);

    protected override void DoDesserialize(byte[] bytes, ref int offset) => randomSeed = Read(bytes, ref offset, randomSeed);
}
