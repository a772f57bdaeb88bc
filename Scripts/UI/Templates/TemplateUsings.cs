// Every template builds with the same layout pieces, widgets and anchors.
global using static Game.FlowLayout;
global using static Game.UI.TemplateAnchors;
global using static Game.UI.TemplateWidgets;
