/*
 * Assembles the gallery's objects and wires them to one MyShoes behaviour, which holds the state
 * the pop-ups share. Build creates that behaviour first, because the buttons made after it take
 * its methods as click handlers, then stores the three cards and the parts it drives in its
 * fields. Grid makes the reused cells, Figure the shoe in each cell and in the large view, and
 * Choice the text buttons. Nothing is shown here: the cards and cells are left inactive.
 */
using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Game.Gameplay.Design;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Main.MainScenePaths;
using Layout = ShoeAtelier.Game.Scenes.Main.MainSceneLayout;

namespace ShoeAtelier.Game.Scenes.Main.Panels;

/// <summary>
/// "My shoes": the gallery's behaviour on its own root, and its three pop-ups at the bottom of the
/// pop-up holder, so the game's messages (a picture saved, a delete refused) show over them. Each
/// pop-up closes by its corner button, which the back key presses, and is inactive once closed.
/// </summary>
internal static class GalleryBuilder
{
    public static MyShoes Build(Scene scene, GameObject popUpsHolder, MenuManager menus, GameContent content)
    {
        var myShoes = scene.CreateRoot(GalleryObject).AddComponent<MyShoes>();
        myShoes.menus = menus;
        myShoes.picture = myShoes.gameObject.AddComponent<DesignPicture>();
        myShoes.picture.menus = menus;
        // One sprite list for each part kind, in the order of Enum.GetValues. Figure returns its
        // images in that same order, so pictures[k] belongs to the image at k of a cell; changing
        // the order in one place alone would put sprites on the wrong parts.
        var pictures = Enum.GetValues<ShoePartKind>().Select(content.ShoeParts).ToArray();

        var (gallery, galleryBody) = PopUpsBuilder.Card(popUpsHolder, PopUpGallery, Layout.GalleryBody, content, PanelMotion.CloseEvent);
        PopUpsBuilder.Header(galleryBody, content, GalleryTexts.Title);
        PopUpsBuilder.Exit(galleryBody, content, myShoes.CloseGallery);
        myShoes.grid = Grid(galleryBody, content, pictures, myShoes);
        myShoes.note = UiKit.Label(UiKit.Box(galleryBody, GalleryNote, Layout.GalleryNote), "", content.Font, UiKit.BodySize, LookColours.Ink);
        myShoes.gallery = gallery;

        var (view, viewBody) = PopUpsBuilder.Card(popUpsHolder, PopUpGalleryDesign, Layout.GalleryDesignBody, content, PanelMotion.CloseEvent);
        PopUpsBuilder.Exit(viewBody, content, myShoes.CloseDesign);
        myShoes.bigShoe = Figure(viewBody, UiKit.TopCentre, Layout.GalleryDesignShoeOffset, Layout.GalleryDesignShoeScale, content);
        Choice(viewBody, ButtonEdit, Layout.ButtonEdit, GalleryTexts.Edit, UiSprites.ButtonPrimary, myShoes.EditDesign, content);
        Choice(viewBody, ButtonSavePicture, Layout.ButtonSaveDesignPicture, Gameplay.Panels.DesignFinishedBuilder.SavePicture,
            UiSprites.ButtonSecondary, myShoes.SavePicture, content);
        Choice(viewBody, ButtonDelete, Layout.ButtonDeleteDesign, GalleryTexts.Delete, UiSprites.ButtonSecondary, myShoes.AskDelete, content);
        myShoes.designView = view;

        var (question, questionBody) = PopUpsBuilder.Card(popUpsHolder, PopUpDeleteDesign, PopUpLayout.Body, content, PanelMotion.CloseEvent);
        PopUpsBuilder.Header(questionBody, content, GalleryTexts.DeleteQuestion);
        PopUpsBuilder.BodyText(PopUpsBuilder.ContentBackground(questionBody), PopUpPaths.TextMessage, content, GalleryTexts.DeleteWarning);
        // Leaving by the corner button counts as No: both run CancelDelete, and only Yes leads to
        // ConfirmDelete.
        PopUpsBuilder.Exit(questionBody, content, myShoes.CancelDelete);
        var answers = UiKit.Box(questionBody, PopUpPaths.ButtonsHolder, PopUpLayout.AnswerButtons);
        Choice(answers, PopUpPaths.ButtonNo, PopUpLayout.AnswerNo, PopUpTexts.No, UiSprites.ButtonSecondary, myShoes.CancelDelete, content);
        Choice(answers, PopUpPaths.ButtonYes, PopUpLayout.AnswerYes, PopUpTexts.Yes, UiSprites.ButtonPrimary, myShoes.ConfirmDelete, content);
        myShoes.deleteQuestion = question;

        // Under every pop-up of the menu manager, in the order they stack.
        GameObject[] panels = [gallery, view, question];
        for (int i = 0; i < panels.Length; i++)
        {
            // The indices must rise. With A and B already in the holder, the moves give gallery,
            // A, B, view, question, then gallery, view, A, B, question, and at last gallery, view,
            // question, A, B. Going from 2 down to 0 would leave A and B between the three.
            panels[i].transform.SetSiblingIndex(i);
            panels[i].SetActive(false);
        }
        return myShoes;
    }

    /// <summary>The grid's view and its few reused cells, each a tap target showing one design.</summary>
    private static GalleryGrid Grid(GameObject body, GameContent content, IReadOnlyList<Sprite>[] pictures, MyShoes myShoes)
    {
        // The constant needs its class name, since plain Grid means this method here.
        var view = UiKit.Box(body, MainScenePaths.Grid, Layout.Grid);
        // the view takes the drags that start between cells
        UiKit.Picture(view, null, Color.Clear, raycastTarget: true);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        // As wide as the view, 3 × (144 + 12) − 12 = 456, but with no height yet, as the number of
        // designs plays no part here. The pivot on the top edge makes any height set later extend
        // the strip downwards.
        var strip = UiKit.Rect(UiKit.Box(view, GridContent, UiKit.TopCentre, Vector2.Zero, new Vector2(Layout.Grid.Size.X, 0f)));
        strip.pivot = UiKit.TopCentre;
        scroll.content = strip;

        var grid = view.AddComponent<GalleryGrid>();
        grid.content = strip;
        grid.columns = Layout.GalleryColumns;
        grid.cellSize = Layout.GalleryCellSize;
        grid.spacing = Layout.GalleryCellSpacing;
        grid.pictures = pictures;
        // Room for 24 cells: 660 / (128 + 12) is cut to 4 rows, 4 more are added, and each has 3
        // columns. cells and cellParts share their index, so both must be filled for the same c.
        grid.cells = new RectTransform[Layout.GalleryCellCount];
        grid.cellParts = new Image?[Layout.GalleryCellCount][];
        for (int c = 0; c < grid.cells.Length; c++)
        {
            var cell = UiKit.Box(strip.gameObject, GalleryCell(c + 1), UiKit.TopLeft, Vector2.Zero, Layout.GalleryCellSize);
            // A copy for the click handler: a for loop has a single c, so handlers capturing it
            // would all pass its final value, 24. The index counts cells from 0, not designs, so
            // "Cell1" passes 0.
            int index = c;
            UiKit.Button(cell, content.Sprite(UiSprites.ItemCell), () => myShoes.OpenDesign(index));
            grid.cellParts[c] = Figure(cell, UiKit.Centre, Vector2.Zero, Layout.GalleryShoeScale, content);
            grid.cells[c] = UiKit.Rect(cell);
            cell.SetActive(false);
        }
        return grid;
    }

    /// <summary>A shoe figure at <paramref name="scale"/>; its images by kind, for a look to dress.</summary>
    private static Image?[] Figure(GameObject parent, Vector2 anchor, Vector2 offset, float scale, GameContent content)
    {
        var figure = ShoeFigure.Build(parent, GalleryShoe, anchor, offset, content, item: 0);
        figure.transform.localScale = new Vector3(scale, scale, 1f);
        // The array follows Enum.GetValues, the order Build uses for the sprite lists.
        return Enum.GetValues<ShoePartKind>().Select(kind => (Image?)ShoeFigure.Part(figure, kind)).ToArray();
    }

    /// <summary>
    /// Puts the button directly under the holder with the given name. Paths such as ButtonEditPath
    /// are spelled from those same names, so moving or renaming a button means changing its path
    /// too.
    /// </summary>
    private static void Choice(GameObject holder, string name, Place place, string text, string face, Action onClick, GameContent content) =>
        UiKit.TextButton(UiKit.Box(holder, name, place), content.Sprite(face), onClick, text, content.BoldFont);
}
