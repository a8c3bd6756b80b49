using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>The bone board: its pieces shuffled over the places they start on; won when every piece is in its slot.</summary>
public class ClinicBoneControl : GameView
{
#pragma warning disable IDE1006
    public ClinicPieceDragItemView[] m_PieceDragItem = [];
    public bool gameSuccess;
    public List<Vector3> posList = new();
#pragma warning restore IDE1006

    public bool GameSuccess => gameSuccess;

    /// <summary>Run once the board is built: every placed piece asks whether the board is won.</summary>
    public void Bind(Action onWon)
    {
        foreach (var piece in m_PieceDragItem)
            piece.OnDragSuccess = () =>
            {
                gameSuccess = UpdateSuccess();
                if (gameSuccess) onWon();
            };
    }

    /// <summary>Deals the pieces a random permutation of their places and re-arms them.</summary>
    public void InitItem()
    {
        posList = m_PieceDragItem.Select(p => p.Transform.LocalPosition).ToList();
        foreach (var piece in m_PieceDragItem)
        {
            int i = RandomSource.Range(0, posList.Count);
            var at = posList[i];
            piece.Transform.LocalPosition = at;
            posList.RemoveAt(i);
            piece.SceneObject.SetActive(false);
            piece.SceneObject.SetActive(true);
            piece.startPos = at;
        }
        gameSuccess = false;
    }

    public bool UpdateSuccess() => m_PieceDragItem.All(p => !p.SceneObject.ActiveSelf);
}
