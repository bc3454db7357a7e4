/// <summary>The templates of one kind of stage.</summary>
public abstract class TemplateChoice
{
    public List<Template> Objs = [];

    public Template Obj => Objs[0];

    public Template RandomObj => Dice.Pick(Objs);
}
