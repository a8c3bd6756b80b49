namespace Gymnast.Online;

/// <summary>A player is ready to play the level.</summary>
public sealed class ReadyDto : BaseDto
{
#pragma warning disable IDE1006
    public int level;
#pragma warning restore IDE1006

    protected override void DoSerialize(List<byte> writer) => Write(writer, level);

    protected override void DoDesserialize(byte[] bytes, ref int offset) => level = Read(bytes, ref offset, level);
}
